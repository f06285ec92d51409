namespace Cluckdown.Engine.Physics;

/// <summary>Which of the 32 layers collide with which; every pair collides until told otherwise.</summary>
internal sealed class LayerMatrix
{
    public const int Count = 32;

    private readonly uint[] _collidesWith = Enumerable.Repeat(uint.MaxValue, Count).ToArray();

    public bool Collide(int a, int b) => (_collidesWith[a & (Count - 1)] & Bit(b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            _collidesWith[a] |= Bit(b);
            _collidesWith[b] |= Bit(a);
        }
        else
        {
            _collidesWith[a] &= ~Bit(b);
            _collidesWith[b] &= ~Bit(a);
        }
    }

    /// <summary>The mask bit of a layer; layer numbers wrap into 0..31 as the object's layer is not checked when set.</summary>
    public static uint Bit(int layer) => 1u << (layer & (Count - 1));

    private static void Check(int layer)
    {
        if ((uint)layer >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Physics layers run from 0 to 31.");
    }
}
