using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Validation;

namespace Terminus.Game.Autopilot;

/// <summary>
/// The built-in driver: it plays the running level by the level's walkthrough, step after step,
/// with nothing but the player's controls (fingers on the on-screen controls, or their keys), so a
/// level it finishes is finished exactly as a player would finish it. It acknowledges the
/// objective panel, stands still while the level is paused, and stops at the completion or failure
/// panel with a report. F8 in a level hands the controls to it from wherever the player stands and
/// F8 again takes them back (the demo). A run F8 handed to it is a demo run, which sets no record; a
/// take-over asked for by code (the command line's autopilot, a test) is the developer's own run and counts.
/// </summary>
public sealed class BuiltInDriver : IFrameService
{
    public const Key DemoKey = KeptKeys.Demo;

    /// <summary>Game seconds the level may take to complete once the last step is done.</summary>
    public const float SecondsToComplete = 30f;

    private const string CloseAd = nameof(Platform.Overlays.AdOverlayView.CloseAd);

    /// <summary>What the driver looks for in every level it plays: the level's panels, its banner and the objective's OK.</summary>
    public static readonly IReadOnlyList<NameReference> NamesInEveryLevel =
    [
        new(NameKind.Object, DriverSenses.CompletePanel, "the driver"),
        new(NameKind.Object, DriverSenses.FailPanel, "the driver"),
        new(NameKind.Object, DriverSenses.ObjectivePanel, "the driver"),
        new(NameKind.Object, GameplayScript.LevelEndName, "the driver"),
        new(NameKind.Click, Operations.ObjectiveOk, "the driver"),
    ];

    private readonly GameRuntime _runtime;
    private Scene? _scene;
    private LevelDefinition? _level;
    private IReadOnlyList<WalkthroughStep> _steps = [];
    private IDriverJob? _job;
    private readonly List<IDriverJob> _jobs = new(1);
    private StepState _state;
    private float _levelSeconds, _finishedAt, _afterLast;
    private Scene? _demoIn;
    private bool _joining;

    private BuiltInDriver(GameRuntime runtime)
    {
        _runtime = runtime;
        Senses = new DriverSenses(runtime);
        Hands = new DriverHands(runtime);
    }

    public static BuiltInDriver Install(GameRuntime runtime)
    {
        var autopilot = new BuiltInDriver(runtime);
        runtime.Extensions.Set(autopilot);
        runtime.AddFrameService(autopilot);
        return autopilot;
    }

    /// <summary>The runtime's driver; none when the game's subsystems were not installed.</summary>
    public static BuiltInDriver? Of(GameRuntime runtime) => runtime.Extensions.Get<BuiltInDriver>();

    public DriverSenses Senses { get; }

    public DriverHands Hands { get; }

    /// <summary>Whether the driver has the controls now.</summary>
    public bool IsDriving { get; private set; }

    /// <summary>Whether F8 hands the controls over and back (the window's demo).</summary>
    public bool DemoKeyEnabled { get; set; } = true;

    /// <summary>The step being played, counted from 0.</summary>
    public int StepIndex { get; private set; }

    /// <summary>Whether every step of the walkthrough is done (the driver waits for the level to complete).</summary>
    public bool StepsDone => IsDriving && StepIndex >= _steps.Count;

    /// <summary>Whether F8 handed the controls to the driver at any time in this run of the level (a demo run).</summary>
    public bool DemoDrove(Scene scene) => _demoIn == scene;

    /// <summary>How its last play ended; none while it drives or before it has driven.</summary>
    public AutopilotReport? Report { get; private set; }

    /// <summary>
    /// Takes the controls in the running level, at the first step not yet behind the player (after the
    /// last step whose end the level shows now). False when the level has no walkthrough.
    /// </summary>
    /// <param name="walkthrough">Another way through the level than its own (a level that offers a choice); none for its own.</param>
    public bool TakeOver(IReadOnlyList<WalkthroughStep>? walkthrough = null) =>
        GameLevels.BySceneName(_runtime.ActiveScene.Name) is { } level && TakeOver(level, walkthrough);

    /// <summary>Takes the controls in the running scene to play it as the given level, by its walkthrough (or another).</summary>
    public bool TakeOver(LevelDefinition level, IReadOnlyList<WalkthroughStep>? walkthrough = null)
    {
        var scene = _runtime.ActiveScene;
        _job = null;
        if (walkthrough == null) (_job, walkthrough) = JobIn(scene);
        // A level already over has nothing left to play.
        if ((walkthrough ?? level.Walkthrough) is not { Count: > 0 } steps || Senses.CompletePanelShown || Senses.FailPanelShown) return false;
        _scene = scene;
        _level = level;
        _steps = steps;
        StepIndex = 0;
        // A job's steps already start from where the player is; a level whose clock has not started has nothing behind the
        // player (and its controls are not yet put away as the run begins).
        var begun = Senses.RunSeconds is not { } run || run > 0f;
        for (var i = steps.Count - 1; i >= 0 && _job == null && begun; i--)
        {
            if (!steps[i].ShowsDone(Senses)) continue;
            StepIndex = i + 1;
            break;
        }
        _joining = true;
        BeginStep();
        _levelSeconds = _afterLast = 0f;
        _finishedAt = -1f;
        Report = null;
        IsDriving = true;
        _runtime.Log.Write($"Autopilot takes over {scene.Name} at step {StepIndex + 1} of {steps.Count}.");
        return true;
    }

    /// <summary>The job the level offers the driver now in place of its walkthrough; none.</summary>
    private (IDriverJob?, IReadOnlyList<WalkthroughStep>?) JobIn(Scene scene)
    {
        _jobs.Clear();
        scene.FindObjectsOfType(_jobs);
        foreach (var job in _jobs)
            if (job.StepsFromHere() is { } steps) return (job, steps);
        return (null, null);
    }

    /// <summary>Gives the controls back: every finger lifted, every key let go.</summary>
    public void HandBack()
    {
        if (!IsDriving) return;
        IsDriving = false;
        Hands.ReleaseAll();
        _runtime.Log.Write($"Autopilot hands back {_scene?.Name} at step {StepIndex + 1}.");
    }

    public void Update()
    {
        if (_demoIn != null && _demoIn != _runtime.ActiveScene) _demoIn = null; // the demo's run is over (and its scene let go)
        if (DemoKeyEnabled && _runtime.Devices.GetKeyDown(DemoKey))
        {
            if (IsDriving) HandBack();
            else if (TakeOver()) _demoIn = _runtime.ActiveScene;
        }
        if (!IsDriving) return;
        if (_runtime.ActiveScene != _scene)
        {
            // The level was left (a menu, a restart): nothing of it is there to drive.
            IsDriving = false;
            Hands.ReleaseAll();
            return;
        }
        Drive();
    }

    private void Drive()
    {
        var senses = Senses;
        var dt = senses.DeltaTime;
        if (senses.CompletePanelShown)
        {
            // The run's own time, as the completion panel, the best time and a replay of the run give it.
            End(new AutopilotReport(_scene!.Name, true, senses.RunSeconds ?? (_finishedAt >= 0f ? _finishedAt : _levelSeconds), _level!.LevelTime, 0, null));
            return;
        }
        if (_job?.Finished is { } job)
        {
            End(new AutopilotReport(_scene!.Name, true, _levelSeconds, _level!.LevelTime, 0, null, job));
            return;
        }
        if (senses.FailPanelShown || senses.Banner == GameplayScript.FailedBanner)
        {
            Fail("the level failed");
            return;
        }
        if (_runtime.Ads.FullScreen != null)
        {
            // A full-screen ad covers everything: close it as soon as its close button is there.
            Hands.Tap(CloseAd);
            return;
        }
        if (senses.ObjectivePanelShown)
        {
            Hands.Tap(Operations.ObjectiveOk);
            return;
        }
        if (dt <= 0f) return; // paused, or a panel holds the level
        _levelSeconds += dt;
        if (_finishedAt < 0f && senses.Banner == GameplayScript.CompleteBanner) _finishedAt = _levelSeconds;
        if (_finishedAt >= 0f)
        {
            // Won in the middle of a step (a counter's last box or barrier): the controls go, the panel follows.
            Hands.ReleaseAll();
            return;
        }

        if (StepIndex >= _steps.Count)
        {
            Hands.ReleaseAll();
            _afterLast += dt;
            if (_afterLast > SecondsToComplete && _finishedAt < 0f) Fail($"every step is done and the level did not complete in {SecondsToComplete:0} s");
            return;
        }

        var step = _steps[StepIndex];
        _state.Elapsed += dt;
        _state.PhaseTime += dt;
        var progress = step.Advance(senses, Hands, ref _state);
        _joining = _state.Joining;
        if (progress == StepProgress.Stuck)
        {
            Fail($"{step.What}: {_state.Trouble}");
            return;
        }
        if (progress == StepProgress.Running)
        {
            if (_state.Elapsed > step.TimeLimit)
                Fail($"{step.What}: gave up after {step.TimeLimit:0} s" + (Hands.Trouble != null ? $" ({Hands.Trouble})" : ""));
            return;
        }
        StepIndex++;
        var next = StepIndex < _steps.Count ? _steps[StepIndex] : null;
        if (!(step.KeepsHands && next is Steps.DrivingStep)) Hands.ReleaseAll();
        BeginStep();
    }

    private void BeginStep()
    {
        _state = default;
        _state.Joining = _joining;
        _state.CheckFrom = Senses.OnFoot ? Senses.WalkerPosition : Senses.BusPosition;
    }

    private void Fail(string why) =>
        End(new AutopilotReport(_scene!.Name, false, _levelSeconds, _level!.LevelTime, StepIndex + 1, $"{why} ({Senses.DescribeWhere()})"));

    private void End(AutopilotReport report)
    {
        IsDriving = false;
        Hands.ReleaseAll();
        Report = report;
        _runtime.Log.Say(report.Line);
    }
}
