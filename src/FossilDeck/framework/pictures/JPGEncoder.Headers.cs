namespace Orvel;

// The segments ahead of the scan. Each begins with its marker and its length, which counts itself but not the marker.
public sealed partial class JPGEncoder
{
    private const int StartOfImage = 0xFFD8;
    private const int EndOfImage = 0xFFD9;

    private void writeAPP0()
    {
        writeWord(0xFFE0);
        writeWord(16);
        writeBytes("JFIF\0"u8);
        writeBytes(1, 1); // version 1.1
        writeBytes(0, 0, 1, 0, 1); // no density unit, square pixels
        writeBytes(0, 0); // no thumbnail
    }

    private void writeDQT()
    {
        writeWord(0xFFDB);
        writeWord(132);
        writeByte(0);
        foreach (var step in YTable) writeByte(step);
        writeByte(1);
        foreach (var step in UVTable) writeByte(step);
    }

    private void writeSOF0(int width, int height)
    {
        writeWord(0xFFC0);
        writeWord(17);
        writeByte(8); // bits to a sample
        writeWord(height);
        writeWord(width);
        writeByte(3); // components, each with its id, sampling factors and quantisation table
        writeBytes(1, 0x11, 0);
        writeBytes(2, 0x11, 1);
        writeBytes(3, 0x11, 1);
    }

    private void writeDHT()
    {
        writeWord(0xFFC4);
        writeWord(418);
        writeBytes([0x00, .. std_dc_luminance_nrcodes[1..], .. std_dc_luminance_values]);
        writeBytes([0x10, .. std_ac_luminance_nrcodes[1..], .. std_ac_luminance_values]);
        writeBytes([0x01, .. std_dc_chrominance_nrcodes[1..], .. std_dc_chrominance_values]);
        writeBytes([0x11, .. std_ac_chrominance_nrcodes[1..], .. std_ac_chrominance_values]);
    }

    private void writeSOS()
    {
        writeWord(0xFFDA);
        writeWord(12);
        writeByte(3); // components, each with its id and its DC and AC tables
        writeBytes(1, 0x00);
        writeBytes(2, 0x11);
        writeBytes(3, 0x11);
        writeBytes(0, 63, 0); // every coefficient, in one pass
    }
}
