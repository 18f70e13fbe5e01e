/*
 * Runs KeptClips against a cache in a temporary folder and counts calls to the render function to
 * tell a kept clip from a new one. The first test asks twice for one clip and compares the two
 * results field by field. The second spoils the entry on disk in three ways, then changes the
 * seed, and expects one more render each time.
 */
using Cordon.Content.Modelling;
using Cordon.Content.Sounds;

namespace Cordon.Content.Tests.Sounds;

public class KeptClipsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own random folder and no entry
    /// carries over.
    /// </summary>
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "cordon-clips-" + Path.GetRandomFileName()
    );

    public void Dispose()
    {
        // Deleting a folder that was never made would throw.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_kept_clip_reads_back_as_the_clip_its_render_made()
    {
        var cache = new ModelCache(folder, "build-a");
        var renders = 0;
        SoundData Render()
        {
            renders++;
            // Past full scale, so the step size is the clip's own and not 1/32767.
            return new SoundData([.. SynthSounds.ZombieGroan(5).Samples.Select(s => s * 1.5f)]);
        }

        var made = KeptClips.Get("Zombies", "Groan_0", 5, Render, cache);
        var read = KeptClips.Get("Zombies", "Groan_0", 5, Render, cache);

        Assert.Equal(1, renders);
        Assert.Equal("Groan_0", read.Name);
        Assert.Equal(made.Steps.ToArray(), read.Steps.ToArray());
        Assert.Equal(made.StepSize, read.StepSize);
        Assert.Equal((made.SampleRate, made.Channels), (read.SampleRate, read.Channels));
        Assert.Equal(made.Presence.ToArray(), read.Presence.ToArray());
        for (var seconds = 0f; seconds < made.Duration; seconds += 0.05f)
            Assert.Equal(made.HeldAt(seconds), read.HeldAt(seconds));
    }

    [Fact]
    public void A_damaged_or_foreign_entry_is_rendered_again_and_another_seed_is_its_own()
    {
        var cache = new ModelCache(folder, "build-a");
        var renders = 0;
        SoundData Render()
        {
            renders++;
            return SynthSounds.UiClick(2);
        }

        var made = KeptClips.Get("World", "Ui_Click_0", 1, Render, cache);
        // Single also checks that one clip leaves exactly one file in the cache.
        var entry = Directory.GetFiles(cache.Folder).Single();
        var bytes = File.ReadAllBytes(entry);

        // Flips one bit and keeps the length, so a check of the file's size alone would not
        // notice.
        bytes[bytes.Length / 2] ^= 0x40;
        File.WriteAllBytes(entry, bytes);
        Assert.Equal(
            made.Steps.ToArray(),
            KeptClips.Get("World", "Ui_Click_0", 1, Render, cache).Steps.ToArray()
        );
        Assert.Equal(2, renders);

        // Cut to its first 20 bytes, the entry ends early.
        File.WriteAllBytes(entry, bytes[..20]);
        KeptClips.Get("World", "Ui_Click_0", 1, Render, cache);
        Assert.Equal(3, renders);

        // A model's bytes under a clip's name are not a clip.
        File.WriteAllBytes(
            entry,
            MeshFormat.Write(
                new MeshData
                {
                    Positions = [],
                    Normals = [],
                    Uvs = [],
                    Colours = [],
                    Submeshes = [],
                }
            )
        );
        KeptClips.Get("World", "Ui_Click_0", 1, Render, cache);
        Assert.Equal(4, renders);

        // Render returns the same click whatever seed is asked for, so only the count can show
        // that seed 2 was not answered from seed 1's entry.
        KeptClips.Get("World", "Ui_Click_0", 2, Render, cache);
        Assert.Equal(5, renders);
    }
}
