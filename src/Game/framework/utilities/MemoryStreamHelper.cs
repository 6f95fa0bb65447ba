/*
 * Lays out numbers, flags and short texts as bytes and reads them back. Typed reads get their
 * bytes from Take and multi-byte numbers are written through Put, both advancing the stream's one
 * Position. Nothing in the bytes marks a field's type, so a reader must ask for the same types in
 * the order they were written, and must rewind before reading back what it has just written.
 */
using System.Buffers.Binary;
using System.Text;

/// <summary>
/// A growable byte stream with typed reads and writes, little-endian. A read past the end fills the rest of its value
/// with zero bytes.
/// </summary>
public sealed class MemoryStreamHelper : MemoryStream
{
    private const int MaxTextBytes = ushort.MaxValue;

    public MemoryStreamHelper()
    {
    }

    /// <summary>
    /// The stream works on the given array itself and cannot grow: a write past its end throws
    /// NotSupportedException.
    /// </summary>
    public MemoryStreamHelper(byte[] buffer) : base(buffer)
    {
    }

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public uint ReadUInt() => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint)));

    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public ulong ReadULong() => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    /// <summary>Only the byte 1 is true.</summary>
    public bool ReadBool() => Take(1)[0] == 1;

    /// <summary>
    /// The prefix counts bytes, not characters. If the stream ends early, the missing bytes are
    /// decoded as NUL characters at the end of the text.
    /// </summary>
    public string ReadUTF8String() => Encoding.UTF8.GetString(Take(ReadUShort()));

    public void WriteShort(short value) => Put(sizeof(short), span => BinaryPrimitives.WriteInt16LittleEndian(span, value));

    public void WriteUShort(ushort value) => Put(sizeof(ushort), span => BinaryPrimitives.WriteUInt16LittleEndian(span, value));

    public void WriteInt(int value) => Put(sizeof(int), span => BinaryPrimitives.WriteInt32LittleEndian(span, value));

    public void WriteUInt(uint value) => Put(sizeof(uint), span => BinaryPrimitives.WriteUInt32LittleEndian(span, value));

    public void WriteLong(long value) => Put(sizeof(long), span => BinaryPrimitives.WriteInt64LittleEndian(span, value));

    public void WriteULong(ulong value) => Put(sizeof(ulong), span => BinaryPrimitives.WriteUInt64LittleEndian(span, value));

    public void WriteFloat(float value) => Put(sizeof(float), span => BinaryPrimitives.WriteSingleLittleEndian(span, value));

    public void WriteDouble(double value) => Put(sizeof(double), span => BinaryPrimitives.WriteDoubleLittleEndian(span, value));

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>The length goes first, in two bytes, so a text may take at most 65535 bytes.</summary>
    public void WriteUTF8String(string str)
    {
        var bytes = Encoding.UTF8.GetBytes(str);
        // Checked before anything is written, so a refused text leaves the stream as it was and
        // the cast below loses no bits.
        if (bytes.Length > MaxTextBytes)
        {
            throw new InvalidCastException("字符串超出范围");
        }

        WriteUShort((ushort)bytes.Length);
        Write(bytes);
    }

    private byte[] Take(int count)
    {
        var bytes = new byte[count];
        // Read may deliver fewer bytes than asked; the rest stay zero from the allocation, so
        // ReadShort with only the byte 5 left gives 5.
        _ = Read(bytes);
        return bytes;
    }

    private void Put(int count, SpanAction write)
    {
        Span<byte> bytes = stackalloc byte[count];
        write(bytes);
        Write(bytes);
    }

    private delegate void SpanAction(Span<byte> bytes);
}
