using Terminus.Game.Options;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Accessibility;

/// <summary>
/// Captions at the foot of the screen, when the setting is on: each sound that matters (a sound source with
/// a caption) puts its words on a line as it starts — with « or » when it comes from the left or the right —
/// for a few seconds, or for as long as a held sound lasts. The newest line is at the bottom; a sound heard
/// again refreshes its line rather than adding one, and one too faint to hear from the camera adds none.
/// </summary>
public sealed class CaptionBoard : Behaviour
{
    /// <summary>Seconds a caption stays after its sound started (or stopped, for a held one).</summary>
    public const float ShowFor = 3f;

    /// <summary>Sounds heard quieter than this (their volume, bus and distance together) get no caption.</summary>
    public const float Faintest = 0.05f;

    /// <summary>Sounds panned further than this to a side say which side.</summary>
    public const float SideFrom = 0.3f;

    /// <summary>The lines, bottom first, each with its text.</summary>
    [SetInScene] public List<GameObject> lines = new();
    [SetInScene] public List<Label> texts = new();

    private readonly List<Shown> _shown = new(4);
    private AudioSystem? _audio;

    /// <summary>The captions showing now, newest first (for scripts and tests).</summary>
    public IReadOnlyList<string> Showing
    {
        get
        {
            var words = new List<string>(_shown.Count);
            foreach (var shown in _shown) words.Add(shown.Text);
            return words;
        }
    }

    protected override void OnEnabled()
    {
        _audio = Runtime.Extensions.Get<AudioSystem>();
        if (_audio != null) _audio.Cued += Heard;
        _shown.Clear();
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (_audio != null) _audio.Cued -= Heard;
    }

    protected override void OnFrame()
    {
        if (_shown.Count == 0) return;
        // Real seconds: a caption read while the game is paused still goes.
        var passed = Time.UnscaledDeltaTime;
        var changed = false;
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var shown = _shown[i];
            if (shown.Source is { Loop: true, IsPlaying: true }) continue;
            shown.Left -= passed;
            if (shown.Left > 0f) continue;
            _shown.RemoveAt(i);
            changed = true;
        }
        if (changed) Refresh();
    }

    private void Heard(SoundSource source)
    {
        if (!GameOptions.Captions.IsOn(Settings) || source.Spatial && source.HeardLoudness < Faintest) return;
        var text = source.Spatial && source.HeardPan <= -SideFrom ? "« " + source.Caption
            : source.Spatial && source.HeardPan >= SideFrom ? source.Caption + " »"
            : source.Caption;
        for (var i = 0; i < _shown.Count; i++)
        {
            if (_shown[i].Source != source && _shown[i].Text != text) continue;
            _shown.RemoveAt(i);
            break;
        }
        _shown.Insert(0, new Shown(text, source));
        if (_shown.Count > lines.Count) _shown.RemoveAt(_shown.Count - 1);
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var on = i < _shown.Count;
            lines[i].SetActive(on);
            if (on) texts[i].Text = _shown[i].Text;
        }
    }

    private sealed class Shown(string text, SoundSource source)
    {
        public string Text { get; } = text;
        public SoundSource Source { get; } = source;
        public float Left { get; set; } = ShowFor;
    }
}
