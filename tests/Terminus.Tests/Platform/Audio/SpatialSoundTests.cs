/*
 * Places a looping horn around the camera and measures what the mixer makes of it. Start builds
 * the scene and connects the source to a mixer whose output goes into a meter. The loudness tests
 * use Listen, which plays for a second and hands back the meter with its left and right levels.
 * The pitch tests step the frames themselves, moving the source in between, and ask the mixer for
 * the pitch of voice 1, the only one playing.
 */
using System.Numerics;
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Audio;

/// <summary>A sound with a place in the world, heard through the real mixer from the camera: left or right, near or far, passing.</summary>
public sealed class SpatialSoundTests
{
    private const float Frame = 1f / 60f;

    // The camera at the origin looking down −Z (its right is +X), a looping hum on an object that tests move.
    private static (GameRuntime Runtime, SoundSource Hum, MixMeter Meter) Start(Vector3 at, bool spatial = true)
    {
        var registry = new SceneRegistry().Add("World", s =>
        {
            // The camera's transform is left at its default, which is what makes a negative X the
            // left side in the tests.
            s.CreateObject(Camera.MainCameraName).AddBehaviour<Camera>();
            var hum = s.CreateObject("Hum");
            hum.Transform.Position = at;
            hum.AddBehaviour<SoundSource>(source =>
            {
                source.ClipName = SoundClips.Horn;
                source.Loop = true;
                source.Spatial = spatial;
                source.MinDistance = 5f;
                source.MaxDistance = 80f;
            });
        });
        var runtime = new GameRuntime(registry, new MemorySettingsStore(), new GameLog());
        var meter = new MixMeter();
        // Installed before the runtime starts, with the meter as the sink that receives the mixed
        // sound.
        AudioSystem.Install(runtime, new SoftwareMixer(meter));
        PlatformRig.Install(runtime);
        runtime.Start();
        return (runtime, runtime.ActiveScene.FindShown("Hum")!.GetBehaviour<SoundSource>()!, meter);
    }

    /// <summary>
    /// Each call builds a new runtime and meter, so one measurement cannot colour the next. 60
    /// frames of 1/60 s make one second.
    /// </summary>
    private static MixMeter Listen(Vector3 at, bool spatial = true)
    {
        var (runtime, hum, meter) = Start(at, spatial);
        hum.Play();
        for (var i = 0; i < 60; i++) runtime.RunFrame(Frame);
        return meter;
    }

    [Fact]
    public void A_source_on_the_cameras_left_is_louder_in_the_left_channel_and_one_further_off_is_quieter()
    {
        var left = Listen(new Vector3(-6f, 0f, -6f));
        var right = Listen(new Vector3(6f, 0f, -6f));
        var ahead = Listen(new Vector3(0f, 0f, -8f));
        // Five times the first position in the same direction: about 42 units away instead of 8.5,
        // still inside MaxDistance.
        var farLeft = Listen(new Vector3(-30f, 0f, -30f));
        var beyondHearing = Listen(new Vector3(0f, 0f, -120f));

        // A difference of 6 dB is about twice the amplitude, so a slight lean to one side is not
        // enough.
        Assert.True(left.LeftDb > left.RightDb + 6, $"left source: L {left.LeftDb:0.0} R {left.RightDb:0.0} dB");
        Assert.True(right.RightDb > right.LeftDb + 6, $"right source: L {right.LeftDb:0.0} R {right.RightDb:0.0} dB");
        Assert.Equal(ahead.LeftDb, ahead.RightDb, 1);
        Assert.True(farLeft.LeftDb < left.LeftDb - 10, $"near {left.LeftDb:0.0} dB, five times as far {farLeft.LeftDb:0.0} dB");
        Assert.True(farLeft.LeftDb > farLeft.RightDb, "still on the left");
        // Exactly zero and not just faint, because 120 lies beyond the MaxDistance of 80.
        Assert.True(beyondHearing.Peak == 0f, $"out of earshot: peak {beyondHearing.Peak}");
    }

    [Fact]
    public void A_source_that_is_not_spatial_sounds_the_same_wherever_it_stands()
    {
        var near = Listen(new Vector3(-6f, 0f, -6f), spatial: false);
        // As a spatial source this one would be out of range at 300, so an equal level shows that
        // its distance plays no part.
        var far = Listen(new Vector3(-300f, 0f, 0f), spatial: false);

        Assert.Equal(near.LeftDb, near.RightDb, 1);
        Assert.Equal(near.LeftDb, far.LeftDb, 1);
    }

    [Theory]
    [InlineData(30f, true)]    // coming closer: higher
    [InlineData(-30f, false)]  // going away: lower
    public void A_passing_source_bends_its_pitch_a_little_by_whether_it_closes_or_opens_the_distance(float metresPerSecond, bool higher)
    {
        var (runtime, hum, _) = Start(new Vector3(0f, 0f, -40f));
        hum.Play();
        var audio = (SoftwareMixer)AudioSystem.Of(runtime).Output;
        for (var i = 0; i < 30; i++)
        {
            // Over 30 frames this adds up to 15 m, so the source ends 25 m or 55 m ahead: it stays
            // in range and never passes the camera, where the pitch would turn round.
            hum.Transform.Position += new Vector3(0f, 0f, metresPerSecond * Frame);
            runtime.RunFrame(Frame);
        }

        var pitch = audio.PitchOf(1);
        // Together the two checks rule out an unchanged pitch, which would satisfy one of them in
        // either case.
        Assert.Equal(higher, pitch > 1.02f);
        Assert.Equal(!higher, pitch < 0.98f);
        Assert.InRange(pitch, Hearing.LowestShift, Hearing.HighestShift);
    }

    [Fact]
    public void Jumps_are_not_heard_as_speed()
    {
        var (runtime, hum, _) = Start(new Vector3(0f, 0f, -10f));
        hum.Play();
        var audio = (SoftwareMixer)AudioSystem.Of(runtime).Output;
        // One frame at the old place first, so that there is an earlier distance for the jump to
        // be compared with.
        runtime.RunFrame(Frame);
        hum.Transform.Position = new Vector3(0f, 0f, -60f); // a reset, or the camera switched
        runtime.RunFrame(Frame);

        // 50 m in a sixtieth of a second would be 3000 m/s; taken as real speed away from the
        // camera, it would lower the pitch.
        Assert.Equal(1f, audio.PitchOf(1), 3);
    }
}
