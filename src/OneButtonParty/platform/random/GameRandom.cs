namespace OneButtonParty.Platform;

/// <summary>Seedable random numbers (PCG32), so that a seed and an input script replay exactly.</summary>
public sealed class GameRandom
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;
    private ulong _state;

    public GameRandom(ulong seed) => Reseed(seed);

    public ulong Seed { get; private set; }

    public void Reseed(ulong seed)
    {
        Seed = seed;
        _state = 0;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    public uint NextUInt()
    {
        var old = _state;
        _state = old * Multiplier + Increment;
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << (-rot & 31));
    }

    /// <summary>Moves on by <paramref name="draws"/> numbers at once, exactly as that many calls of
    /// <see cref="NextUInt"/> would (the generator's own jump, in as many steps as the count has bits): a
    /// picture painted row by row in parallel draws each row's numbers from its own place in one sequence.</summary>
    public void Skip(ulong draws)
    {
        ulong multiply = 1, add = 0, stepMultiply = Multiplier, stepAdd = Increment;
        for (; draws > 0; draws >>= 1)
        {
            if ((draws & 1) != 0)
            {
                multiply *= stepMultiply;
                add = add * stepMultiply + stepAdd;
            }
            stepAdd = (stepMultiply + 1) * stepAdd;
            stepMultiply *= stepMultiply;
        }
        _state = multiply * _state + add;
    }

    /// <summary>A whole number drawn uniformly from [<paramref name="min"/>, <paramref name="max"/>);
    /// <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (uint)(max - min);
        // Rejection keeps every value equally likely.
        var limit = uint.MaxValue - uint.MaxValue % span;
        uint r;
        do r = NextUInt(); while (r >= limit);
        return min + (int)(r % span);
    }

    /// <summary>A number in [0, 1).</summary>
    public float Value() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Range(float min, float max) => min + (max - min) * Value();
}
