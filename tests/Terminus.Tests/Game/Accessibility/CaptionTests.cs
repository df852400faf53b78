/*
 * Runs real levels and checks captions from the sound that triggers them to the rectangles they
 * are drawn in. Level starts a scene with the caption and control settings stored, and a test then
 * plays a sound or switches the caption lines on itself. Frames must run before a result is read,
 * because the tests look at the board and the widgets only after the game has had a chance to
 * update them.
 */
using System.Numerics;
using Terminus.Game.Accessibility;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Accessibility;

/// <summary>Captions for the sounds that matter, in a running level: the setting, the words, the side they came from, their place on screen.</summary>
public sealed class CaptionTests
{
    /// <summary>
    /// The settings are stored before OkButtonClicked is clicked, with frames run after each step
    /// so the scene can take them in.
    /// </summary>
    private static GameRun Level(bool captions, int controls = 2, string scene = "Level1")
    {
        var game = new GameRun(scene);
        game.Expect($"set int Captions {(captions ? 1 : 0)}\nset int Controls {controls}\nframes 2\nclick OkButtonClicked\nframes 2");
        return game;
    }

    /// <summary>
    /// The search includes hidden objects, so a sound under an inactive parent is found too. A
    /// wrong name throws here and does not pass as silence.
    /// </summary>
    private static void Play(GameRun game, string soundObject) =>
        game.Runtime.ActiveScene.FindIncludingHidden(soundObject)!.GetBehaviour<SoundSource>()!.Play();

    [Fact]
    public void With_captions_on_a_cue_shows_its_words_at_the_foot_for_a_few_seconds_and_with_them_off_nothing_shows()
    {
        using (var game = Level(captions: true))
        {
            Play(game, "ClockWarningSound");
            game.Expect($"frames 1\nexpect shown CaptionLine1\nexpect text CaptionText1 \"{LevelScreenBuilder.ClockWarningCaption}\"\nexpect hidden CaptionLine2");
            // Half a second beyond ShowFor leaves room for frame steps, so the check does not fall
            // on the very moment the line goes.
            game.Expect($"wait {CaptionBoard.ShowFor + 0.5f}\nexpect hidden CaptionLine1");
        }
        using (var game = Level(captions: false))
        {
            Play(game, "ClockWarningSound");
            game.Expect("frames 1\nexpect hidden CaptionLine1");
        }
    }

    [Fact]
    public void A_sound_in_the_world_says_which_side_it_came_from_and_one_too_far_off_to_hear_says_nothing()
    {
        using var game = Level(captions: true);
        // The horns are placed along the camera's own axes, so left and right hold whichever way
        // the level starts it facing.
        var camera = Camera.Main(game.Runtime.ActiveScene)!.Transform;
        SoundSource Horn(string name, Vector3 at)
        {
            var holder = game.Runtime.ActiveScene.CreateObject(name);
            holder.Transform.Position = at;
            return holder.AddBehaviour<SoundSource>(s =>
            {
                s.ClipName = SoundClips.CarHorn;
                s.Spatial = true;
                s.MinDistance = 8f;
                s.MaxDistance = 90f;
                s.Caption = "Car horn";
            });
        }
        game.Expect("frames 1");

        // The side horns are about 8.9 units away (8 across, 4 ahead), well inside the 90 at which
        // a horn ends. The far one, at 200, is beyond it.
        Horn("LeftHorn", camera.Position - camera.Right * 8f + camera.Forward * 4f).Play();
        Horn("FarHorn", camera.Position + camera.Forward * 200f).Play();
        Horn("RightHorn", camera.Position + camera.Right * 8f + camera.Forward * 4f).Play();
        game.Expect("frames 1");

        // The newest caption comes first: the right horn was played last and leads. The arrow
        // stands on the side the sound came from, and the far horn has no entry.
        Assert.Equal(["Car horn »", "« Car horn"], game.Any<CaptionBoard>().Showing);
    }

    [Theory]
    [InlineData("TestDriveLevel", 1)] // the wheel
    [InlineData("TestDriveLevel", 2)] // left and right buttons
    [InlineData("TestDriveLevel", 3)] // tilt
    [InlineData("Level1", 2)]         // on foot: the joystick
    public void Captions_sit_between_the_controls_never_over_one(string scene, int controls)
    {
        using var game = Level(captions: true, controls, scene);
        var board = game.Any<CaptionBoard>();
        // Lines are switched on without any sound, so the layout is tested with the board full.
        foreach (var line in board.lines) line.SetActive(true);
        game.Expect("frames 1");
        var ui = UiSystem.Of(game.Runtime);
        // Wide, 4:3, upright and very wide shapes, since controls and captions move with the
        // proportions. Collect lays the screen out for a size passed to it, so one running game
        // serves for them all.
        foreach (var (width, height) in new[] { (1280, 720), (800, 600), (1920, 1080), (720, 1280), (2560, 1080) })
        {
            var items = ui.Draw.Collect(width, height);
            // Guards the overlap check below, which would pass with nothing to compare if no
            // controls were at the foot.
            Assert.Contains(items, i => TakesPresses(i.Widget.GameObject) && i.Rect.Bottom > height * 0.7f); // there are controls at the foot
            var lines = items.Where(i => board.lines.Any(l => l == i.Widget.GameObject)).Select(i => i.Rect).ToList();
            // Each line must be drawn at this size; a missing one would otherwise escape the
            // checks below.
            Assert.Equal(CaptionsPrefab.Lines, lines.Count);
            foreach (var control in items.Where(i => i.Widget.RaycastTarget && TakesPresses(i.Widget.GameObject)))
                foreach (var line in lines)
                    Assert.True(line.Intersect(control.Rect).Width <= 0f || line.Intersect(control.Rect).Height <= 0f,
                        $"{width}x{height}: a caption lies over '{control.Widget.GameObject.Name}'");
            // Y grows downwards, so on a screen 720 high a line must start below 432 and end by
            // 720.
            Assert.All(lines, line => Assert.True(line.Bottom <= height && line.Top > height * 0.6f, $"{width}x{height}: {line} is not at the foot"));
        }
    }

    private static bool TakesPresses(GameObject o) => UiLayout.TakesPointers(o);
}
