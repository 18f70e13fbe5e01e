using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Cordon.Content.Modelling;
using Cordon.Engine.Audio;

namespace Cordon.Content.Sounds;

/// <summary>
/// Rendered clips kept in the user's cache beside the models' bakes. A launch rendered every sound
/// afresh, some hundred megabytes of passing float buffers across the workers; each few of them
/// forced a full collection, and those stopped the main thread while it built the menu. A
/// returning player's launch reads the 16-bit steps it kept instead. Without a cache (tests, the
/// workbench) every clip is rendered.
/// </summary>
public static class KeptClips
{
    private const uint Magic = 0x50494C43; // "CLIP"
    private const int Version = 1;
    private const int HashLength = 32;

    // The steps and the presence are the engine's reckoning, so a new engine renders afresh too.
    private static readonly string EngineIdentity =
        typeof(SoundClip).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The clip `render` makes, read from the cache when an earlier launch kept it.</summary>
    public static SoundClip Get(
        string library,
        string name,
        int seed,
        Func<SoundData> render,
        ModelCache? cache = null
    )
    {
        if ((cache ?? ModelCache.Shared) is not { } kept)
            return render().ToClip(name);
        return kept.GetOrBuild(
            $"sound-{EngineIdentity}-{library}-{name}-{seed}.clip",
            () => render().ToClip(name),
            Write,
            bytes => Read(name, bytes)
        );
    }

    public static byte[] Write(SoundClip clip)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(Version);
            writer.Write(clip.SampleRate);
            writer.Write(clip.Channels);
            writer.Write(clip.StepSize);
            writer.Write(clip.Steps.Length);
            writer.Write(MemoryMarshal.AsBytes(clip.Steps));
            writer.Write(clip.Presence.Length);
            writer.Write(MemoryMarshal.AsBytes(clip.Presence));
        }
        var body = buffer.ToArray();
        return [.. body, .. SHA256.HashData(body)];
    }

    /// <summary>Reads what `Write` made; throws InvalidDataException for anything else.</summary>
    public static SoundClip Read(string name, byte[] bytes)
    {
        if (bytes.Length < 24 + HashLength)
            throw new InvalidDataException("KeptClips->Read: too short to be a clip");
        var body = bytes.AsSpan(0, bytes.Length - HashLength);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(body.Length)))
            throw new InvalidDataException(
                "KeptClips->Read: the clip's hash does not match its bytes"
            );
        var at = 0;
        if (Take<uint>(body, ref at) != Magic || Take<int>(body, ref at) != Version)
            throw new InvalidDataException("KeptClips->Read: not a clip of this version");
        var sampleRate = Take<int>(body, ref at);
        var channels = Take<int>(body, ref at);
        var stepSize = Take<float>(body, ref at);
        var steps = TakeArray<short>(body, ref at);
        var presence = TakeArray<float>(body, ref at);
        if (at != body.Length)
            throw new InvalidDataException("KeptClips->Read: the clip's lengths do not add up");
        return new SoundClip(name, steps, stepSize, presence, sampleRate, channels);
    }

    private static T Take<T>(ReadOnlySpan<byte> body, ref int at)
        where T : unmanaged
    {
        var size = Marshal.SizeOf<T>();
        if (at + size > body.Length)
            throw new InvalidDataException("KeptClips->Read: the clip ends early");
        var value = MemoryMarshal.Read<T>(body[at..]);
        at += size;
        return value;
    }

    private static T[] TakeArray<T>(ReadOnlySpan<byte> body, ref int at)
        where T : unmanaged
    {
        var count = Take<int>(body, ref at);
        var size = (long)count * Marshal.SizeOf<T>();
        if (count < 0 || at + size > body.Length)
            throw new InvalidDataException("KeptClips->Read: the clip ends early");
        var values = new T[count];
        body.Slice(at, (int)size).CopyTo(MemoryMarshal.AsBytes(values.AsSpan()));
        at += (int)size;
        return values;
    }
}
