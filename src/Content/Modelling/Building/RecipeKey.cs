/*
 * Turns the values that shape a model into one running SHA-256, whose first 16 bytes, in hex, name
 * its cache entry. ModelRecipe.Key makes an instance, feeds it field by field, hands it to the
 * shape and skeleton to describe themselves, then asks for the text. Larger values break down into
 * the int, float and string overloads, which do the hashing. The order of calls counts as much as
 * the values: moving or dropping an Add changes the key, so earlier bakes are no longer found. The
 * hash and buffer change with each call, so only one thread at a time may feed an instance.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Cordon.Content.Modelling;

/// <summary>
/// Hashes everything that decides a model, so the disk cache finds a bake again only while its
/// recipe is unchanged. Floats go in as their bits: 0.1 and 0.1000001 are different recipes.
/// </summary>
public sealed class RecipeKey
{
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    /// <summary>
    /// Reused by the int and float overloads, so adding a number allocates no array; each fills and
    /// hashes just the first 4 bytes.
    /// </summary>
    private readonly byte[] scratch = new byte[16];

    public RecipeKey Add(int value)
    {
        BitConverter.TryWriteBytes(scratch, value);
        hash.AppendData(scratch, 0, 4);
        return this;
    }

    public RecipeKey Add(float value)
    {
        BitConverter.TryWriteBytes(scratch, value);
        hash.AppendData(scratch, 0, 4);
        return this;
    }

    public RecipeKey Add(Vector3 value) => Add(value.X).Add(value.Y).Add(value.Z);

    public RecipeKey Add(Quaternion value) => Add(value.X).Add(value.Y).Add(value.Z).Add(value.W);

    public RecipeKey Add(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        // The byte length goes in first so that neighbouring strings cannot run together: "ab"
        // then "c" hashes differently from "a" then "bc".
        Add(bytes.Length);
        hash.AppendData(bytes);
        return this;
    }

    /// <summary>
    /// Colours pack one byte per channel into an int: red 1, green 2, blue 3 gives 0x030201. A
    /// missing optional colour adds -1, which three packed bytes, at most 0xFFFFFF, never equal, so
    /// no mottle and a black one (0) get different keys. A new field that alters the bake must join
    /// this chain, or materials differing only in it would share a key.
    /// </summary>
    public RecipeKey Add(Material material) =>
        Add(material.Name)
            .Add(
                material.Colour.R
                    | material.Colour.G << 8
                    | material.Colour.B << 16
                    | material.Colour.A << 24
            )
            .Add(material.Glow)
            .Add(material.Gloss)
            .Add(material.Variation)
            .Add(material.VariationScale)
            .Add(material.Submesh)
            .Add(material.Mottle is { } mottle ? mottle.R | mottle.G << 8 | mottle.B << 16 : -1)
            .Add(material.MottleAmount)
            .Add(material.MottleScale)
            .Add(material.Patches)
            .Add(material.Soil is { } soil ? soil.R | soil.G << 8 | soil.B << 16 : -1)
            .Add(material.SoilLine)
            .Add(material.SoilFade)
            .Add(material.CreaseShade)
            .Add(material.RollLight)
            .Add(material.CreaseGrime)
            .Add(material.CreasesDrawn ? 1 : 0)
            .Add(material.Creases)
            .Add(material.Stains)
            .Add(material.Shadows)
            .Add(
                material.Hollows is { } hollows ? hollows.R | hollows.G << 8 | hollows.B << 16 : -1
            )
            .Add(material.HollowAmount)
            .Add(material.HollowsBeneath)
            .Add(material.Occlusion)
            .Add(material.Rounded)
            .Add(material.NormalReach)
            .Add(material.Drape)
            .Add((int)material.Tint);

    public RecipeKey Add(Patches[] layers)
    {
        // The count marks where the list ends, so a layer's values cannot pass for the fields that
        // follow; an empty list still adds a 0.
        Add(layers.Length);
        foreach (var layer in layers)
            Add(layer.Colour.R | layer.Colour.G << 8 | layer.Colour.B << 16)
                .Add(layer.Amount)
                .Add(layer.Scale)
                .Add(layer.Seed)
                .Add(layer.Softness);
        return this;
    }

    public RecipeKey Add(Stain[] stains)
    {
        Add(stains.Length);
        foreach (var s in stains)
            Add(s.Centre)
                .Add(s.Radii)
                .Add(s.Colour.R | s.Colour.G << 8 | s.Colour.B << 16)
                .Add(s.Fade)
                .Add(s.Edge);
        return this;
    }

    /// <summary>
    /// Absent folds add a lone -1 in place of the fields, so their absence leaves its own mark in
    /// the hash.
    /// </summary>
    public RecipeKey Add(Folds? folds) =>
        folds is not { } f
            ? Add(-1)
            : Add(f.Origin)
                .Add(f.Axis)
                .Add(f.Spacing)
                .Add(f.Depth)
                .Add(f.Wander)
                .Add(f.Fade)
                .Add(f.Around ? 1 : 0)
                .Add(f.Ceiling)
                .Add(f.Spread)
                .Add(f.Gathers);

    public RecipeKey Add(Gather[] gathers)
    {
        Add(gathers.Length);
        foreach (var g in gathers)
            Add(g.Centre).Add(g.Reach).Add(g.Axis).Add(g.Spacing).Add(g.Strength);
        return this;
    }

    public RecipeKey Add(Noise noise) =>
        Add(noise.Seed).Add(noise.Scale).Add(noise.Amplitude).Add(noise.Octaves);

    /// <summary>The hash so far as 32 hex digits; the key may go on growing after.</summary>
    public string Text() => Convert.ToHexString(hash.GetCurrentHash(), 0, 16).ToLowerInvariant();
}
