/*
 * Checks Buffer, a window on a byte array with its own position, and BitStream, which writes and
 * reads message fields through one. One Serialize call serves both directions, so the tests write
 * with a stream, clone the bytes and read them with a second one. Expected bytes are given as hex,
 * and fixed-point rounding and signing with an HMAC are covered too.
 */
using CsCheck;
using Orvel;
using Buffer = Orvel.Buffer;
using Hash = Orvel.Hash;

namespace FossilDeck.Tests;

public sealed class BufferTests
{
    /// <summary>
    /// Action cannot declare a ref parameter. The ref lets one codec take the value when writing
    /// and fill it in when reading.
    /// </summary>
    private delegate void Codec<T>(BitStream stream, ref T value);

    [Fact]
    public void Numbers_are_written_and_read_in_either_byte_order()
    {
        Check<ushort>(0x8001, "8001", b => (b.WriteUInt16BE, b.WriteUInt16LE, b.ReadUInt16BE, b.ReadUInt16LE));
        Check<short>(-2, "FFFE", b => (b.WriteInt16BE, b.WriteInt16LE, b.ReadInt16BE, b.ReadInt16LE));
        Check<uint>(1, "00000001", b => (b.WriteUInt32BE, b.WriteUInt32LE, b.ReadUInt32BE, b.ReadUInt32LE));
        Check<int>(-2, "FFFFFFFE", b => (b.WriteInt32BE, b.WriteInt32LE, b.ReadInt32BE, b.ReadInt32LE));
        Check<ulong>(1, "0000000000000001", b => (b.WriteUInt64BE, b.WriteUInt64LE, b.ReadUInt64BE, b.ReadUInt64LE));
        Check<long>(-2, "FFFFFFFFFFFFFFFE", b => (b.WriteInt64BE, b.WriteInt64LE, b.ReadInt64BE, b.ReadInt64LE));
        Check<float>(1, "3F800000", b => (b.WriteFloatBE, b.WriteFloatLE, b.ReadFloatBE, b.ReadFloatLE));
        Check<double>(1, "3FF0000000000000", b => (b.WriteDoubleBE, b.WriteDoubleLE, b.ReadDoubleBE, b.ReadDoubleLE));

        static void Check<T>(T value, string bigEndian, Func<Buffer, (Action<T>, Action<T>, Func<T>, Func<T>)> operations)
        {
            // A window from byte 3 up to 30 reveals an operation that counts from the start of the
            // array instead of the start of the slice.
            var buffer = new Buffer(32).Slice(3, 30, false);
            var (writeBig, writeLittle, readBig, readLittle) = operations(buffer);
            writeBig(value);
            writeLittle(value);
            // Both orders follow each other in the buffer: 0x8001 gives 8001 and then 0180.
            Assert.Equal(bigEndian + Convert.ToHexString([.. Convert.FromHexString(bigEndian).Reverse()]), buffer.ToHexString());
            buffer.Reset();
            Assert.Equal((value, value), (readBig(), readLittle()));
        }
    }

    [Fact]
    public void A_slice_shares_its_bytes_and_never_reaches_outside_its_window()
    {
        var bytes = "<<abc>>"u8.ToArray();
        // The second number is the end, not the length: bytes 2 to 4 hold "abc", a capacity of 3.
        var slice = new Buffer(bytes, false).Slice(2, 5, false);
        slice[0] = (byte)'A';
        Assert.Equal(("<<Abc>>", "Abc"), (Encoding.GetString(bytes), Encoding.GetString(slice)));

        // The array does have a byte in front of the window, and the four bytes of the next read
        // would fit in it as well; the window alone sets the limit.
        Assert.Throws<IndexOutOfRangeException>(() => slice[-1]);
        Assert.Throws<IndexOutOfRangeException>(() => slice.ReadInt32LE());
        Assert.ThrowsAny<ArgumentException>(() => slice.Slice(1, 4, false));
        Assert.ThrowsAny<ArgumentException>(() => slice.ReadBytes(-1));
        Assert.Equal(
            "WriteBytes buffer overflow length: 0 count:4 capacity3",
            Assert.Throws<ArgumentOutOfRangeException>(() => slice.WriteInt32LE(0)).Message);

        // No terminator follows in the window, so the string ends with it and does not run on into
        // ">>". The position then stands at 4, as the next message shows.
        Assert.Equal("Abc", slice.ReadString());
        Assert.Equal(
            "ReadBytes buffer underun length: 4 count:1 capacity3",
            Assert.Throws<ArgumentOutOfRangeException>(() => slice.ReadBytes(1)).Message);
        Assert.Equal("Buffer Overflow", Assert.Throws<IndexOutOfRangeException>(() => slice.WriteByte(0)).Message);
        // A limit check that adds this count to the position would overflow to a negative number
        // and let the read pass.
        Assert.ThrowsAny<ArgumentException>(() => slice.ReadBytes(int.MaxValue));
        // Length has passed the capacity, yet the hex text stops at the window's three bytes.
        Assert.Equal(("[Buffer: Length=5, Capacity=3, Offset=2]", "416263"), (slice.ToString(), slice.ToHexString()));
        Assert.Equal(Hash.FNV32("Abc"), slice.Digest());
    }

    [Fact]
    public void A_signed_buffer_verifies_unless_any_byte_has_changed()
    {
        var hmac = Hmac.Sha1([1, 2, 3]);
        var sent = new Buffer(64).Slice(5, 64, false);
        sent.WriteString("龙");
        sent.Sign(hmac);
        // The signed message has 24 bytes: three for the character in UTF-8, one terminator and 20
        // of SHA-1. Each is altered in turn.
        for (var i = 0; i < sent.Length; i++)
        {
            // ToArray copies the bytes, so a changed bit does not carry over to the next round.
            var forged = new Buffer(sent.ToArraySegment(false).ToArray(), false);
            forged[i] ^= 1;
            Assert.Equal((false, 24), (forged.Verify(hmac), forged.Capacity));
        }

        var received = sent.Clone();
        // 19 bytes cannot hold a signature; the answer is false, not an exception.
        Assert.False(new Buffer(19).Verify(hmac));
        // Success cuts the signature off, from 24 bytes to 4, so that reading sees the message
        // alone. Verify therefore has to run before Capacity is read.
        Assert.Equal((true, 4, "龙"), (received.Verify(hmac), received.Capacity, received.ReadString()));
    }

    [Fact]
    public void Generated_messages_read_back_as_they_were_written()
    {
        // The ranges keep to what survives the trip: the characters leave out NUL, which ends a
        // string, and surrogates, and the fixed-point values are whole sixteenths or 256ths, so
        // nothing is truncated. Arrays of 250 to 260 bytes cross the point where the length prefix
        // grows.
        var anyField = Gen.OneOf(
            Field(Gen.Bool, (s, ref v) => s.Serialize(ref v)),
            Field(Gen.Byte, (s, ref v) => s.Serialize(ref v)),
            Field(Gen.Short, (s, ref v) => s.Serialize(ref v)),
            Field(Gen.UShort, (s, ref v) => s.Serialize(ref v)),
            Field(Gen.Int, (s, ref v) => s.Serialize(ref v)),
            Field(Gen.UInt, (s, ref v) => s.Serialize(ref v)),
            Field(Gen.Long, (s, ref v) => s.Serialize(ref v)),
            Field(Gen.ULong, (s, ref v) => s.Serialize(ref v)),
            Field(Gen.Double, (s, ref v) => s.Serialize(ref v)),
            Field(Gen.Float.Array[2].Select(f => new Vector2(f)), (s, ref v) => s.Serialize(ref v)),
            Field(Gen.Float.Array[4].Select(f => new Vector4(f)), (s, ref v) => s.Serialize(ref v)),
            Field(Gen.String[Gen.Char['\u0001', '\ud7ff'], 0, 20], (s, ref v) => s.Serialize(ref v)),
            Field(Gen.Byte.Array[250, 260], (s, ref v) => s.Serialize(ref v)),
            Field(Gen.UInt[0, 0xFFFFFF], (s, ref v) => s.SerializeUInt24(ref v)),
            Field(Gen.Byte.Select(steps => steps / 16f), (s, ref v) => s.SerializeFixed8(ref v, 4)),
            Field(Gen.Short.Select(steps => steps / 256f), (s, ref v) => s.SerializeFixed16(ref v, 8)));

        anyField.Array[0, 200].Sample(fields =>
        {
            // Large enough for the worst case: 200 arrays of 260 bytes with a 3-byte prefix make
            // 52,600.
            var writer = new BitStream(64_000);
            foreach (var field in fields) field(writer);
            var reader = new BitStream(writer.Slice().Clone(), write: false);
            foreach (var field in fields) field(reader);
            Assert.False(reader.DataAvailable);
        });

        static Gen<Action<BitStream>> Field<T>(Gen<T> values, Codec<T> codec) => values.Select(value => (Action<BitStream>)(stream =>
        {
            // The reader starts from the default, so a codec that fills in nothing fails the
            // comparison for other values.
            var carried = stream.isWriting ? value : default!;
            codec(stream, ref carried);
            Assert.Equal(value, carried);
        }));
    }

    [Fact]
    public void Bools_share_a_flag_byte_across_other_values_and_slices_part_the_messages()
    {
        var stream = new BitStream(32);
        var (yes, no, seven, wide) = (true, false, 7, 0x010203u);
        stream.Serialize(ref no);
        stream.Serialize(ref seven);
        for (var i = 0; i < 8; i++) stream.Serialize(ref yes);
        // The first bool opens a flag byte and takes its lowest bit. Seven of the eight true
        // values fill bits 1 to 7, giving FE in front of the integer, and the eighth opens a new
        // byte, 01, behind it.
        Assert.Equal("FE0700000001", stream.Slice().ToHexString());

        // Otherwise the next bool would set a bit in the flag byte of the message already sliced
        // off.
        stream.ResetBoolFlag();
        var reserved = stream.Reserve();
        stream.Serialize(ref yes);
        stream.SerializeUInt24(ref wide);
        stream.Poke(reserved, 0xAA);
        // The second slice starts where the first ended: the poked AA, the flag byte 01, then the
        // 24-bit number with its highest byte first.
        Assert.Equal("AA01010203", stream.Slice().ToHexString());

        // One more than 0xFFFFFF, the largest value that three bytes hold.
        wide = 1 << 24;
        Assert.Throws<Exception>(() => stream.SerializeUInt24(ref wide));
        stream.isReading = true;
        Assert.Equal("Can't reserve space while reading", Assert.Throws<Exception>(() => stream.Reserve()).Message);
        Assert.Equal("Can't poke while reading", Assert.Throws<Exception>(() => stream.Poke(reserved, 0)).Message);
    }

    /// <summary>
    /// Up to 254 the length takes one byte. From 255 on, FF announces two more, lowest byte first,
    /// so 255 becomes FF FF00. A null prefix marks the length that is refused, with nothing
    /// written.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(254, "FE")]
    [InlineData(255, "FFFF00")]
    [InlineData(65534, "FFFEFF")]
    [InlineData(65535, null)]
    public void A_nested_buffer_carries_a_length_prefix(int length, string? prefix)
    {
        var (outer, inner) = (new Buffer(70_000), new Buffer(new byte[length], true));
        var error = Record.Exception(() => new BitStream(outer, write: true).Serialize(ref inner));
        if (prefix is null)
        {
            Assert.Equal(("Byte array too large for bitstream 65535", 0), (error?.Message, outer.Length));
            return;
        }

        Assert.Equal(prefix + new string('0', 2 * length), outer.ToHexString());
        new BitStream(outer.Clone(), write: false).Serialize(ref inner);
        // Reading puts a buffer in inner that stands at its start, ready to be read.
        Assert.Equal((0, length), (inner.Length, inner.Capacity));
    }

    [Fact]
    public void A_rotation_travels_as_Euler_angles()
    {
        var (buffer, sent, received) = (new Buffer(12), Euler.ToQuaternion(new Vector3(10, 200, 30)), Quaternion.Identity);
        new BitStream(buffer, write: true).Serialize(ref sent);
        new BitStream(buffer.Clone(), write: false).Serialize(ref received);
        // The second float, at byte 4, is the y angle, which must arrive as 200 and not as the
        // equal angle -160.
        Assert.Equal(200, buffer.Slice(4).Clone().ReadFloatLE(), 0.01);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.Equal(1, Math.Abs(Quaternion.Dot(sent, received)), 1e-5);
    }

    [Fact]
    public void Fixed_point_truncates_and_wraps()
    {
        // With 8 fraction bits, -1.5 * 256 is -384. -0.256 goes to 0, where rounding down would
        // give -1, and 51200 wraps to 51200 - 65536 = -14336.
        Assert.Equal([-384, 0, -14336], new[] { -1.5f, -0.001f, 200 }.Select(value => (int)Fixed.ToFixed16(value, 8)));
        // With 4 fraction bits, 12.48 is cut to 12, -8 wraps to 248 and 256 wraps to 0.
        Assert.Equal([12, 248, 0], new[] { 0.78f, -0.5f, 16 }.Select(value => (int)Fixed.ToFixed8(value, 4)));
    }
}
