using System.Buffers.Binary;

namespace Cluckdown.Engine.Replays;

/// <summary>
/// The bytes a recording grows by, kept in small blocks: a long run never makes one large array that would have to be
/// copied as it grows or live on the large-object heap.
/// </summary>
internal sealed class ReplayBuffer
{
    private const int BlockSize = 16 * 1024;

    private readonly List<byte[]> _full = [];
    private byte[] _block = new byte[BlockSize];
    private int _used;

    public long Length => (long)_full.Count * BlockSize + _used;

    public void Byte(byte value)
    {
        if (_used == BlockSize)
            NextBlock();
        _block[_used++] = value;
    }

    /// <summary>Seven bits a byte, low first: small numbers, the most common, take one byte.</summary>
    public void Count(uint value)
    {
        while (value >= 0x80)
        {
            Byte((byte)(value | 0x80));
            value >>= 7;
        }

        Byte((byte)value);
    }

    public void Float(float value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        Bytes(bytes);
    }

    public void Long(ulong value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        Bytes(bytes);
    }

    public void Bytes(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            Byte(b);
    }

    /// <summary>The bytes from <paramref name="from"/> on, in one array.</summary>
    public byte[] ToArray(long from = 0)
    {
        var all = new byte[Length - from];
        var written = 0;
        long blockStart = 0;
        for (var i = 0; i <= _full.Count; i++)
        {
            var (block, size) = i < _full.Count ? (_full[i], BlockSize) : (_block, _used);
            var skip = (int)Math.Clamp(from - blockStart, 0, size);
            Array.Copy(block, skip, all, written, size - skip);
            written += size - skip;
            blockStart += size;
        }

        return all;
    }

    private void NextBlock()
    {
        _full.Add(_block);
        _block = new byte[BlockSize];
        _used = 0;
    }
}
