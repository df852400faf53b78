using System.Numerics;
using Terminus.Game.Accessibility;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>
/// The captions' place on the level screen: up to three lines at the foot of the screen, in the middle,
/// between the steering controls at the left and the pedals at the right, in the theme's dark panels.
/// </summary>
public static class CaptionsPrefab
{
    public const string Name = "Captions";
    public const int Lines = 3;
    public static readonly Vector2 LineSize = new(520f, 46f);
    public const float Gap = 6f, Bottom = 24f;

    public static CaptionBoard Create(GameObject canvas)
    {
        var board = canvas.UiChild(Name, new Vector2(0.5f, 1f), new Vector2(LineSize.X, Lines * LineSize.Y + (Lines - 1) * Gap), new Vector2(0f, -Bottom));
        var script = board.AddBehaviour<CaptionBoard>();
        for (var i = 0; i < Lines; i++)
        {
            var line = board.UiChild("CaptionLine" + (i + 1), new Vector2(0.5f, 1f), LineSize, new Vector2(0f, -i * (LineSize.Y + Gap)));
            line.WithImage(Theme.PanelDark, Sprite.Rounded(14f)).RaycastTarget = false;
            var text = line.UiFill("CaptionText" + (i + 1), 6f).WithLabel("", 26f, Color.White, bold: true);
            line.SetActive(false);
            script.lines.Add(line);
            script.texts.Add(text);
        }
        return script;
    }
}
