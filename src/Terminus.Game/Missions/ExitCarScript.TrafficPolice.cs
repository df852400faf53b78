using Terminus.Game.Core;
using Terminus.Game.Traffic;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>The end of the traffic-police episode: the fine paid, the music off, the offer of a dance, and the level complete.</summary>
public sealed partial class ExitCarScript
{
    public const float DanceDialogDelay = 1f, DanceDelay = 1f, CompleteAfterDance = 18f, CompleteWithoutDance = 2f;
    public const string HarryName = "Harry";

    /// <summary>The player's animated model; its child "Harry" stays in the scene when the model is swapped for the dancer.</summary>
    public GameObject? PlayerAnimator;

    /// <summary>The dancing double of the player model, hidden until the dance.</summary>
    public GameObject? FakePoliceMan;

    public SoundSource? GPsound;
    public SoundSource? Dancesound;
    public GameObject? DanceDialog;

    // The ending runs once a level: a fine taken again only closes again.
    private bool _danceOffered;

    /// <summary>Whether the fine has been paid: from then on the level runs its ending.</summary>
    public bool FinePaid => _danceOffered;

    public void OkButtonclicked()
    {
        FindObjectOfType<ChallanPositionScript>()!.DialougeBoxFalse();
        if (_danceOffered) return;
        _danceOffered = true;
        GPsound!.Enabled = false;
        Invoke(nameof(ShowDancingDialog), DanceDialogDelay);
    }

    public void ShowDancingDialog() => DanceDialog!.SetActive(true);

    public void DanceDialogYesButtonClicked()
    {
        InvokeGameCompleteAfterDance();
        DanceDialog!.SetActive(false);
        Invoke(nameof(StartDance), DanceDelay);
    }

    public void DanceDialogNoButtonClicked()
    {
        InvokeGameCompleteWithoutDance();
        DanceDialog!.SetActive(false);
    }

    public void InvokeGameCompleteAfterDance() => Invoke(nameof(Gamecomplete), CompleteAfterDance);

    public void InvokeGameCompleteWithoutDance() => Invoke(nameof(Gamecomplete), CompleteWithoutDance);

    [OnlyWhereSet(nameof(PlayerAnimator))]
    public void StartDance()
    {
        Dancesound!.Enabled = true;
        PlayerAnimator!.Transform.Find(HarryName)?.SetParent(null);
        FakePoliceMan!.SetActive(true);
        FakePoliceMan.Transform.Position = PlayerAnimator.Transform.Position;
        PlayerAnimator.SetActive(false);
    }

    public void Gamecomplete() => FindObjectOfType<GameplayScript>()!.ShowGameComplete();
}
