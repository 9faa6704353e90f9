/*
 * Moves one value per call between the caller's variable and _buffer, in the direction that
 * isReading gives. Reading overwrites the variable; writing leaves it as it was. Nothing in the
 * bytes tells which type was written, so both sides must make the same calls in the same order.
 * Vectors and rotations are built from the float overload, which makes the order of their
 * component calls part of the format.
 */
namespace Orvel;

// Numbers, texts and vectors: little-endian unless said otherwise.
public sealed partial class BitStream
{
    /// <summary>
    /// The bool overload claims its flag byte through this one, at an index taken just before, so
    /// it must move exactly one byte.
    /// </summary>
    public void Serialize(ref byte value)
    {
        if (isReading) value = _buffer.ReadByte();
        else _buffer.WriteByte(value);
    }

    public void Serialize(ref ushort value)
    {
        if (isReading) value = _buffer.ReadUInt16LE();
        else _buffer.WriteUInt16LE(value);
    }

    public void Serialize(ref short value)
    {
        if (isReading) value = _buffer.ReadInt16LE();
        else _buffer.WriteInt16LE(value);
    }

    public void Serialize(ref uint value)
    {
        if (isReading) value = _buffer.ReadUInt32LE();
        else _buffer.WriteUInt32LE(value);
    }

    public void Serialize(ref int value)
    {
        if (isReading) value = _buffer.ReadInt32LE();
        else _buffer.WriteInt32LE(value);
    }

    public void Serialize(ref ulong value)
    {
        if (isReading) value = _buffer.ReadUInt64LE();
        else _buffer.WriteUInt64LE(value);
    }

    public void Serialize(ref long value)
    {
        if (isReading) value = _buffer.ReadInt64LE();
        else _buffer.WriteInt64LE(value);
    }

    public void Serialize(ref float value)
    {
        if (isReading) value = _buffer.ReadFloatLE();
        else _buffer.WriteFloatLE(value);
    }

    public void Serialize(ref double value)
    {
        if (isReading) value = _buffer.ReadDoubleLE();
        else _buffer.WriteDoubleLE(value);
    }

    public void Serialize(ref string value)
    {
        if (isReading) value = _buffer.ReadString();
        else _buffer.WriteString(value);
    }

    public void Serialize(ref Vector2 value)
    {
        Serialize(ref value.X);
        Serialize(ref value.Y);
    }

    /// <summary>
    /// Takes 12 bytes. A read that fails partway leaves the earlier components already replaced.
    /// </summary>
    public void Serialize(ref Vector3 value)
    {
        Serialize(ref value.X);
        Serialize(ref value.Y);
        Serialize(ref value.Z);
    }

    public void Serialize(ref Vector4 value)
    {
        Serialize(ref value.X);
        Serialize(ref value.Y);
        Serialize(ref value.Z);
        Serialize(ref value.W);
    }

    /// <summary>A rotation travels as its three Euler angles.</summary>
    public void Serialize(ref Quaternion value)
    {
        // When reading, the angles are only a target to fill, so the incoming rotation is not
        // converted.
        var angles = isReading ? default : Euler.FromQuaternion(value);
        Serialize(ref angles);
        if (isReading) value = Euler.ToQuaternion(angles);
    }

    /// <summary>
    /// The bits argument is not sent, so reader and writer must pass the same number. The writer's
    /// variable keeps its unrounded value.
    /// </summary>
    public void SerializeFixed8(ref float value, int bits)
    {
        if (isReading) value = Fixed.FromFixed8(_buffer.ReadByte(), bits);
        else _buffer.WriteByte(Fixed.ToFixed8(value, bits));
    }

    public void SerializeFixed16(ref float value, int bits)
    {
        if (isReading) value = Fixed.FromFixed16(_buffer.ReadInt16LE(), bits);
        else _buffer.WriteInt16LE(Fixed.ToFixed16(value, bits));
    }

    /// <summary>Three bytes, the most significant first.</summary>
    public void SerializeUInt24(ref uint value)
    {
        if (isReading)
        {
            // C# evaluates operands from left to right, so the first byte read becomes the
            // highest: 01 02 03 gives 0x010203, or 66051.
            value = (uint)(_buffer.ReadByte() << 16 | _buffer.ReadByte() << 8 | _buffer.ReadByte());
            return;
        }
        // Tested before the first byte goes out, so a refused value leaves nothing half written.
        // The largest accepted is 16777215.
        if (value >= 1 << 24) throw new Exception("uint too big to store in 24-bits");
        // The shifts are 16, 8 and 0, and the cast keeps the low eight bits: 0x010203 goes out as
        // 01 02 03.
        for (var shift = 16; shift >= 0; shift -= 8) _buffer.WriteByte((byte)(value >> shift));
    }
}
