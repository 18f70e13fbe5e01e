using System.Numerics;

namespace Cordon.Content.Scenery;

/// <summary>
/// The strip lights under the station's ceiling, a row over the walk and a row over the
/// platform's edge, each left burning, guttering or dead. Each burning tube lays its own pool on
/// the platform with gloom between, so the way ahead reads in steps of light, and the gloom is
/// where something moves.
/// </summary>
public sealed class StationTubes(SceneryMesh mesh, Place place, StreetFurniture glow)
{
    /// <summary>Metres between one tube and the next down the hall.</summary>
    public const float Pitch = 6f;

    /// <summary>Where a tube hangs across the hall: over the walk, and over the platform's edge.</summary>
    public static ReadOnlySpan<float> Rows => [-2.5f, 4.5f];

    public enum State
    {
        Lit,
        Failing,
        Dead,
    }

    // Tube by tube down each row, repeating: '#' burns, '~' gutters, '.' is dead. Laid so the
    // first stop looks down a lit stretch into a dark one, and no two rows die over one place.
    private static readonly string[] Patterns = ["###~.##.#~#", "#.#.#~.#.##"];

    public static State StateOf(int row, int index)
    {
        var pattern = Patterns[row];
        return pattern[index % pattern.Length] switch
        {
            '#' => State.Lit,
            '~' => State.Failing,
            _ => State.Dead,
        };
    }

    /// <summary>
    /// How much more a tube lights the scenery than the figures under it: its pool is short
    /// (the place's lamp reach), so it must start bright for the floor beneath to read lit
    /// while the floor midway between two falls away into the shade.
    /// </summary>
    private const float PoolStrength = 7.5f;

    public void Build(float length, List<Lamp> lamps)
    {
        var metal = place.Palette.Metal.ToVector();
        var light = place.Light.LampColour.ToVector();
        // A guttering tube burns low and greenish, as one does before it goes.
        var failing = light * new Vector3(0.55f, 0.62f, 0.5f);
        for (var row = 0; row < Rows.Length; row++)
        {
            var x = Rows[row];
            var index = 0;
            for (var z = Pitch / 2; z < length; z += Pitch, index++)
            {
                var state = StateOf(row, index);
                mesh.Box(
                    new Vector3(x, StationHall.CeilingY - 0.12f, z),
                    new Vector3(0.3f, 0.08f, 2.4f),
                    metal,
                    cell: 5f,
                    bottom: true
                );
                var (tint, self, strength) = state switch
                {
                    State.Lit => (light, 1.4f, 1f),
                    State.Failing => (failing, 0.9f, 0.4f),
                    _ => (metal * 0.5f, 0f, 0f),
                };
                mesh.Box(
                    new Vector3(x, StationHall.CeilingY - 0.18f, z),
                    new Vector3(0.18f, 0.04f, 2.2f),
                    tint,
                    cell: 5f,
                    bottom: true,
                    selfLight: self
                );
                if (state == State.Dead)
                    continue;
                glow.Glow(
                    new Vector3(x, StationHall.CeilingY - 0.2f, z - 1.15f),
                    1.2f,
                    tint * (0.35f * strength)
                );
                // The tube's light spilt on the ceiling and the tiles round it.
                glow.Glow(
                    new Vector3(x, StationHall.CeilingY - 0.25f, z - 1.2f),
                    2.4f,
                    tint * (0.16f * strength)
                );
                lamps.Add(
                    new Lamp(
                        new Vector3(x, StationHall.CeilingY - 0.6f, z),
                        tint * (0.95f * strength),
                        place.Light.LampReach,
                        PoolStrength
                    )
                );
            }
        }
    }
}
