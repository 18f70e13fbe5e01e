namespace Cordon.Workbench.Autoplay;

/// <summary>
/// The bot's own dice, apart from the game's: drawing from the game's would change what the
/// game rolls, and the bot may change the game only by touching it.
/// </summary>
public sealed class BotDice(ulong seed)
{
    private ulong _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>From <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public float Range(float min, float max)
    {
        // xorshift64*: enough for human jitter, and the same every run of a seed.
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        var next = (_state * 0x2545F4914F6CDD1DUL) >> 40;
        return min + (max - min) * (next / (float)(1UL << 24));
    }
}
