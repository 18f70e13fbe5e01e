using Cordon.Content.Guns;

namespace Cordon.Content.Sounds;

/// <summary>
/// What the street answers with: the player's boots, bullets meeting concrete, steel, wood, glass
/// and flesh, a barrel going up, the player's own hurt and breath, and the menu's ticks and chimes.
/// Every voice is brought to a loudness set against the gunshots, so none drowns the fight or is
/// lost under it.
/// </summary>
public static class WorldVoices
{
    // Shares of a gunshot's loudness: steps and breath sit under everything, impacts under the
    // shot that made them, a blast as loud as the shot itself. The player's own steps sit as the
    // zombies' do: any quieter and the level's music buried them.
    public const float StepShare = 0.3f;
    public const float ImpactShare = 0.45f;
    public const float BlastShare = 1f;
    public const float VoiceShare = 0.55f;

    // The player's own grunts sit under his gun: at the girl's share, a player taking blows in a
    // close fight heard his cries as loud as the pistol he answered them with.
    public const float PlayerVoiceShare = 0.4f;
    public const float BreathShare = 0.25f;
    public const float UiShare = 0.35f;

    /// <summary>A boot on grit-covered asphalt: a heel's low knock, then the sole's scuff.</summary>
    public static SoundData Footstep(int seed)
    {
        var nudge = Nudge(seed);
        // The sole's knock in the low mids gives the heel its weight; a thump alone was a thud
        // under a hiss, thin against the music.
        var heel =
            Signal.Sine(Pitch.Sweep(95f * nudge, 50f, 0.05f)).Envelope(Envelope.Hit(0.06f))
            + Signal.Noise(seed).LowPass(420f * nudge).Envelope(Envelope.Hit(0.05f)).Gain(1.4f)
            + Signal
                .Noise(seed + 2)
                .BandPass(260f * nudge, 2f)
                .Envelope(Envelope.Hit(0.04f))
                .Gain(0.9f);
        // Grit under rubber, not a hiss: the scuff stops short of the top and eases in.
        var scuff = Signal
            .Noise(seed + 1)
            .BandPass(Pitch.Sweep(2200f * nudge, 1500f, 0.08f), 1.6f)
            .LowPass(5000f)
            .Envelope(new(0.015f, 0.07f, 0f, 0f, 0f))
            .Gain(0.35f)
            .After(0.025f);
        return Level(SoundData.Render((heel + scuff).Reverb(0.25f, 0.1f), 0.28f), StepShare);
    }

    /// <summary>A bullet into concrete: a dry crack and a spray of grit falling after it.</summary>
    public static SoundData ConcreteImpact(int seed)
    {
        var nudge = Nudge(seed);
        var crack = Signal
            .Noise(seed)
            .BandPass(2200f * nudge, 1.4f)
            .Envelope(Envelope.Hit(0.025f))
            .Distort(2f);
        var thud = Signal.Sine(Pitch.Sweep(260f * nudge, 90f, 0.04f)).Envelope(Envelope.Hit(0.05f));
        // Chips of stone patter in the upper mids; left open to the top, the grit hissed on to
        // 20 kHz for a fifth of a second after every miss.
        var grit = Signal
            .Noise(seed + 1)
            .HighPass(4000f)
            .LowPass(8500f)
            .Envelope(new(0.005f, 0.18f, 0f, 0f, 0f))
            .Gain(0.3f)
            .After(0.02f);
        return Level(
            SoundData.Render(Signal.Mix(crack, thud, grit).Reverb(0.35f, 0.18f), 0.45f),
            ImpactShare
        );
    }

    /// <summary>A bullet on steel: a bright ping whose few inharmonic partials ring on.</summary>
    public static SoundData MetalImpact(int seed)
    {
        var nudge = Nudge(seed);
        var strike = Signal.Noise(seed).HighPass(3000f).Envelope(Envelope.Hit(0.012f)).Gain(0.8f);
        var ring = Signal.Mix(
            Signal.Sine(1730f * nudge).Envelope(Envelope.Hit(0.45f)),
            Signal.Sine(2870f * nudge).Envelope(Envelope.Hit(0.3f)).Gain(0.6f),
            Signal.Sine(4110f * nudge).Envelope(Envelope.Hit(0.18f)).Gain(0.4f),
            Signal
                .Sine(Pitch.Sweep(900f * nudge, 700f, 0.3f))
                .Envelope(Envelope.Hit(0.25f))
                .Gain(0.3f)
        );
        return Level(
            SoundData.Render((strike + ring.Gain(0.5f)).Reverb(0.4f, 0.2f), 0.7f),
            ImpactShare
        );
    }

    /// <summary>A bullet into wood: a hollow knock and a splintering crackle.</summary>
    public static SoundData WoodImpact(int seed)
    {
        var nudge = Nudge(seed);
        var knock =
            Signal.Sine(Pitch.Sweep(340f * nudge, 180f, 0.06f)).Envelope(Envelope.Hit(0.08f))
            + Signal
                .Noise(seed)
                .BandPass(700f * nudge, 2.5f)
                .Envelope(Envelope.Hit(0.06f))
                .Gain(1.2f);
        var splinter = Signal
            .Noise(seed + 1)
            .BandPass(3200f, 2f)
            .Envelope(new(0.004f, 0.09f, 0f, 0f, 0f))
            .Gain(0.4f)
            .After(0.015f);
        return Level(SoundData.Render((knock + splinter).Reverb(0.3f, 0.15f), 0.4f), ImpactShare);
    }

    /// <summary>A bullet into a body: a wet, heavy smack with little ring.</summary>
    public static SoundData FleshImpact(int seed)
    {
        var nudge = Nudge(seed);
        var smack =
            Signal.Noise(seed).LowPass(1300f * nudge).Envelope(Envelope.Hit(0.06f)).Gain(1.5f)
            + Signal.Sine(Pitch.Sweep(150f * nudge, 60f, 0.07f)).Envelope(Envelope.Hit(0.09f));
        var wet = Signal
            .Noise(seed + 1)
            .BandPass(Pitch.Sweep(900f, 400f, 0.1f), 3f)
            .Envelope(new(0.01f, 0.1f, 0f, 0f, 0f))
            .Gain(0.5f)
            .After(0.02f);
        return Level(SoundData.Render((smack + wet).Distort(1.6f), 0.16f), ImpactShare);
    }

    /// <summary>A pane giving way: a sharp snap, then shards tinkling down over a second.</summary>
    public static SoundData GlassBreak(int seed)
    {
        var nudge = Nudge(seed);
        var snap = Signal.Noise(seed).HighPass(2500f).Envelope(Envelope.Hit(0.04f)).Gain(1.2f);
        var shards = Signal.Silence;
        var dice = new Engine.Maths.RandomSource((ulong)(seed * 7919 + 13));
        for (var i = 0; i < 9; i++)
        {
            var ring = (2600f + 3400f * dice.Value) * nudge;
            var at = 0.05f + 0.8f * dice.Value * dice.Value;
            shards += Signal
                .Sine(ring)
                .Envelope(Envelope.Hit(0.08f + 0.1f * dice.Value))
                .Gain(0.25f + 0.2f * dice.Value)
                .After(at);
        }
        return Level(
            SoundData.Render((snap + shards).Reverb(0.5f, 0.25f), 1.3f),
            ImpactShare * 1.4f
        );
    }

    /// <summary>
    /// A shop door kicked open: the lock giving with a crack and a deep thud, then the leaf
    /// slamming into the wall beside the frame and rattling in it.
    /// </summary>
    public static SoundData DoorBurst(int seed)
    {
        var nudge = Nudge(seed);
        var crack =
            Signal
                .Noise(seed)
                .BandPass(1100f * nudge, 1.5f)
                .Envelope(Envelope.Hit(0.07f))
                .Gain(1.4f)
            + Signal
                .Sine(Pitch.Sweep(130f * nudge, 45f, 0.2f))
                .Envelope(Envelope.Hit(0.28f))
                .Gain(1.2f);
        var slam = (
            Signal
                .Noise(seed + 1)
                .BandPass(520f * nudge, 2f)
                .Envelope(Envelope.Hit(0.12f))
                .Gain(1.3f)
            + Signal.Sine(Pitch.Sweep(220f * nudge, 90f, 0.08f)).Envelope(Envelope.Hit(0.14f))
        ).After(0.17f);
        var rattle = Signal
            .Noise(seed + 2)
            .BandPass(2400f, 3f)
            .Envelope(new(0.005f, 0.25f, 0f, 0f, 0f))
            .Gain(0.35f)
            .After(0.2f);
        return Level(
            SoundData.Render((crack + slam + rattle).Distort(1.3f).Reverb(0.45f, 0.25f), 0.9f),
            ImpactShare * 1.8f
        );
    }

    /// <summary>The barrel: the stock blast, brought to the loudness of a shot close by.</summary>
    public static SoundData Blast(int seed) => Level(SynthSounds.Explosion(seed), BlastShare);

    /// <summary>The player hit: a short grunt pushed out through closed teeth.</summary>
    public static SoundData Hurt(int seed)
    {
        var nudge = Nudge(seed);
        var throat =
            Signal.Saw(Pitch.Sweep(150f * nudge, 105f * nudge, 0.22f))
            + Signal.Saw(Pitch.Sweep(151.5f * nudge, 106f * nudge, 0.22f)).Gain(0.7f);
        var voiced =
            throat.BandPass(Pitch.Sweep(650f, 480f, 0.22f), 3f)
            + throat.BandPass(1400f * nudge, 5f).Gain(0.35f);
        var air = Signal.Noise(seed).BandPass(1500f, 1.2f).Gain(0.2f);
        return Level(
            SoundData.Render(
                (voiced + air)
                    .Distort(1.6f)
                    .Envelope(new(0.015f, 0.1f, 0.45f, 0.05f, 0.08f))
                    .Reverb(0.2f, 0.1f),
                0.35f
            ),
            PlayerVoiceShare
        );
    }

    /// <summary>The player going down: a longer, falling groan.</summary>
    public static SoundData Die(int seed)
    {
        var nudge = Nudge(seed);
        var throat =
            Signal.Saw(new Pitch(140f * nudge, 70f * nudge, 0.9f).Vibrato(6f, 0.05f))
            + Signal.Saw(new Pitch(141.5f * nudge, 70.5f * nudge, 0.9f)).Gain(0.7f);
        var voiced = throat.BandPass(Pitch.Sweep(700f, 380f, 0.9f), 3f);
        return Level(
            SoundData.Render(
                (voiced + Signal.Noise(seed).BandPass(900f, 1.2f).Gain(0.25f))
                    .Distort(1.8f)
                    .Envelope(new(0.03f, 0.3f, 0.5f, 0.25f, 0.35f))
                    .Reverb(0.5f, 0.2f),
                1.1f
            ),
            PlayerVoiceShare
        );
    }

    /// <summary>
    /// The girl struck: a sharp, high cry that breaks upward and falls away, a child's voice an
    /// octave over the player's so it cuts through the fight and says she needs him now.
    /// </summary>
    public static SoundData GirlHurt(int seed)
    {
        var nudge = Nudge(seed);
        var pitch = new Pitch(420f * nudge, 330f * nudge, 0.3f).Vibrato(9f, 0.03f);
        var throat = Signal.Saw(pitch) + Signal.Saw(pitch).Gain(0.5f).After(0.004f);
        // A child's short throat puts the vowel's resonances high: an open, bright "ah".
        var voiced =
            throat.BandPass(Pitch.Sweep(1100f * nudge, 950f, 0.3f), 4f)
            + throat.BandPass(2600f * nudge, 6f).Gain(0.45f);
        var air = Signal.Noise(seed).BandPass(3000f, 1.4f).Gain(0.12f);
        return Level(
            SoundData.Render(
                (voiced + air)
                    .Distort(1.3f)
                    .Envelope(new(0.01f, 0.12f, 0.5f, 0.08f, 0.12f))
                    .Reverb(0.25f, 0.12f),
                0.45f
            ),
            VoiceShare
        );
    }

    /// <summary>The girl going down: a long cry that climbs, cracks and sinks into a sob.</summary>
    public static SoundData GirlDie(int seed)
    {
        var nudge = Nudge(seed);
        var rise = new Pitch(380f * nudge, 470f * nudge, 0.25f).Vibrato(7f, 0.04f);
        var fall = new Pitch(460f * nudge, 250f * nudge, 0.7f).Vibrato(5f, 0.06f);
        var throat =
            Signal.Saw(rise).Envelope(new(0.02f, 0.1f, 0.8f, 0.1f, 0.05f))
            + Signal.Saw(fall).Envelope(new(0.04f, 0.2f, 0.6f, 0.3f, 0.25f)).After(0.22f);
        var voiced =
            throat.BandPass(Pitch.Sweep(1150f * nudge, 800f, 0.95f), 4f)
            + throat.BandPass(2500f * nudge, 6f).Gain(0.4f);
        var sob = Signal
            .Noise(seed)
            .BandPass(1600f, 1.2f)
            .Envelope(new(0.05f, 0.2f, 0.3f, 0.1f, 0.2f))
            .Gain(0.2f)
            .After(0.7f);
        return Level(
            SoundData.Render((voiced + sob).Distort(1.4f).Reverb(0.45f, 0.2f), 1.5f),
            VoiceShare
        );
    }

    /// <summary>
    /// Hard breathing while hurt, one breath in and out. It loops, so it starts and ends in
    /// silence and the next breath follows without a seam.
    /// </summary>
    public static SoundData Breath(int seed)
    {
        var nudge = Nudge(seed);
        var inhale = Signal
            .Noise(seed)
            .BandPass(Pitch.Sweep(900f * nudge, 1400f, 0.5f), 1.4f)
            .Envelope(new(0.22f, 0.25f, 0.2f, 0.05f, 0.12f));
        var exhale = Signal
            .Noise(seed + 1)
            .BandPass(Pitch.Sweep(1100f, 650f * nudge, 0.6f), 1.2f)
            .Envelope(new(0.08f, 0.35f, 0.25f, 0.1f, 0.2f))
            .Gain(1.2f)
            .After(0.75f);
        return Level(SoundData.Render(inhale + exhale, 1.65f), BreathShare);
    }

    /// <summary>A menu button: a short bright tick with a soft tone under it.</summary>
    public static SoundData Click(int seed) => Level(SynthSounds.UiClick(seed), UiShare);

    /// <summary>A gun made stronger: three rising bell tones.</summary>
    public static SoundData Upgrade(int seed) =>
        Level(Chime(seed, [523.25f, 659.25f, 783.99f], 0.07f, 0.5f), UiShare * 1.3f);

    /// <summary>A star earned: a quick high sparkle.</summary>
    public static SoundData Star(int seed) =>
        Level(Chime(seed, [1046.5f, 1318.5f, 1568f, 2093f], 0.045f, 0.35f), UiShare * 1.3f);

    // Bell tones, each with a quieter octave above, one after another. The notes stay in tune from
    // take to take; what strays is the touch: how soon each bell follows, how long it rings and how
    // much of its octave and strike come through, as no hand plays a run the same way twice.
    private static SoundData Chime(int seed, float[] notes, float gap, float ring)
    {
        var dice = new Engine.Maths.RandomSource((ulong)(seed * 6007 + 3));
        var bells = Signal.Silence;
        var at = 0f;
        for (var i = 0; i < notes.Length; i++)
        {
            var rings = ring * (0.85f + 0.3f * dice.Value);
            var octave = 0.2f + 0.2f * dice.Value;
            var strike = Signal
                .Noise(seed + i)
                .BandPass(notes[i] * 4f, 3f)
                .Envelope(Envelope.Hit(0.004f))
                .Gain(0.1f + 0.15f * dice.Value);
            bells += (
                Signal.Sine(notes[i]).Envelope(Envelope.Hit(rings))
                + Signal.Sine(notes[i] * 2.01f).Envelope(Envelope.Hit(rings * 0.5f)).Gain(octave)
                + strike
            ).After(at);
            at += gap * (0.85f + 0.3f * dice.Value);
        }
        return SoundData.Render(bells.Reverb(0.4f, 0.2f), at + ring * 1.15f + 0.2f);
    }

    private static SoundData Level(SoundData sound, float share) =>
        Loudness.To(sound, ShotSounds.Loud * share, ShotSounds.LoudHeld * share);

    // Within about 6 % either way, the same for a seed on every machine.
    private static float Nudge(int seed) =>
        0.94f + 0.12f * new Engine.Maths.RandomSource((ulong)seed).Value;
}
