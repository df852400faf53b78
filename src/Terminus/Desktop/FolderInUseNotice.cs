using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Services;
using Terminus.Rendering;

namespace Terminus.Desktop;

/// <summary>
/// A second copy started from a launcher has no terminal to read its one line: it says in its window that the
/// game is already running, until a key, a click, the window's close button or half a minute.
/// </summary>
internal static class FolderInUseNotice
{
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);
    private static readonly Color Sky = new(30, 136, 229, 255);
    private static readonly Color Card = new(250, 250, 252, 255);
    private static readonly Color Ink = new(38, 50, 56, 255);
    private static readonly Color Quiet = new(96, 112, 120, 255);

    /// <summary>Whether nobody reads the error stream (started from a launcher, or a GUI program without a console).</summary>
    public static bool NoTerminal => Console.IsErrorRedirected;

    public static void Show(string folder)
    {
        if (!Raylib.IsWindowReady()) return;
        using var fonts = new FontLibrary(new GameLog());
        Raylib.SetTargetFPS(30);
        var shown = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && shown.Elapsed < Longest && !Answered())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Sky);
            Draw(fonts, folder, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
        }
    }

    private static bool Answered() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown);

    private static void Draw(FontLibrary fonts, string folder, int width, int height)
    {
        var scale = Math.Clamp(Math.Min(width / 1280f, height / 720f), 0.4f, 2f);
        var card = new Rectangle(width / 2f - 440f * scale, height / 2f - 150f * scale, 880f * scale, 300f * scale);
        Raylib.DrawRectangleRounded(card, 0.12f, 8, Card);
        var y = card.Y + 40f * scale;
        y = Line(fonts.Bold, "Terminus is already running", 48f * scale, Ink, width, y);
        y = Line(fonts.Regular, "Another copy of the game is open on this data folder.", 28f * scale, Ink, width, y + 18f * scale);
        y = Line(fonts.Regular, "Switch to it, or close it before starting the game again.", 28f * scale, Ink, width, y + 4f * scale);
        y = Line(fonts.Regular, folder, 20f * scale, Quiet, width, y + 22f * scale);
        Line(fonts.Regular, "Press any key to close", 20f * scale, Quiet, width, y + 26f * scale);
    }

    private static float Line(Font font, string text, float size, Color color, int width, float y)
    {
        var measured = Raylib.MeasureTextEx(font, text, size, 0f);
        Raylib.DrawTextEx(font, text, new Vector2((width - measured.X) / 2f, y), size, 0f, color);
        return y + measured.Y;
    }
}
