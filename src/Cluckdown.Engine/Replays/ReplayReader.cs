using System.Buffers.Binary;
using System.Text;

namespace Cluckdown.Engine.Replays;

/// <summary>Reads what <see cref="ReplayBuffer"/> and <see cref="ReplayFile"/> wrote; running off the end is a damaged file.</summary>
internal sealed class ReplayReader(ReadOnlyMemory<byte> bytes)
{
    private int _at;

    public bool AtEnd => _at == bytes.Length;

    public byte Byte()
    {
        Need(1);
        return bytes.Span[_at++];
    }

    public uint Count()
    {
        uint value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = Byte();
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80)
                return value;
        }

        throw new ReplayFileException("is damaged: a number in it runs on past five bytes");
    }

    public int Int()
    {
        var value = Count();
        return value <= int.MaxValue ? (int)value : throw new ReplayFileException("is damaged: a count in it is out of range");
    }

    /// <summary>How many items follow; each takes a byte at least, so a damaged count cannot ask for more than the file holds.</summary>
    public int ItemCount()
    {
        var count = Int();
        return count <= bytes.Length - _at ? count : throw new ReplayFileException("is damaged: a list in it is longer than the file");
    }

    public float Float()
    {
        Need(4);
        var value = BinaryPrimitives.ReadSingleLittleEndian(bytes.Span[_at..]);
        _at += 4;
        return value;
    }

    public ulong Long()
    {
        Need(8);
        var value = BinaryPrimitives.ReadUInt64LittleEndian(bytes.Span[_at..]);
        _at += 8;
        return value;
    }

    public ReadOnlyMemory<byte> Bytes(int length)
    {
        Need(length);
        var slice = bytes.Slice(_at, length);
        _at += length;
        return slice;
    }

    public string Text() => Encoding.UTF8.GetString(Bytes(Int()).Span);

    private void Need(int length)
    {
        if (length > bytes.Length - _at)
            throw new ReplayFileException("ends too soon");
    }
}
