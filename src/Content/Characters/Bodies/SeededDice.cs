namespace Cordon.Content.Characters;

/// <summary>
/// Numbers in 0..1 from a seed, for modelling choices (a tooth's length, a tear's place). A model
/// must come out the same on every run, so it never touches the game's own dice.
/// </summary>
internal sealed class SeededDice(int seed)
{
    private uint state = (uint)seed * 2654435761u + 0x9E3779B9u;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }

    public float Range(float low, float high) => low + (high - low) * Next();
}
