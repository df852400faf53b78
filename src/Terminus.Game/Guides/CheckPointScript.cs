using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Game.Guides;

/// <summary>
/// On the bus: the gates under "checkpoints" are passed in order. Each pass adds 5 s to the time-trial
/// countdown, reveals the gate after it and takes the passed gate away, so the next gate is always child 0.
/// </summary>
public sealed class CheckPointScript : Behaviour
{
    public const string CheckpointsName = "checkpoints";
    public const string CheckpointTag = "checkpoint";
    public const float BonusSeconds = 5f;

    public int checkpointcount;
    public GameObject? checkpointParent;

    protected override void OnFirstFrame()
    {
        checkpointcount = 0;
        checkpointParent = Find(CheckpointsName);
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(CheckpointTag)) return;
        var gate = other.Transform.Parent ?? other.Transform;
        // The bus meets a gate with each of its colliders at once: the first meeting passes it, and a gate
        // no longer under "checkpoints" has been passed.
        if (gate.Parent != checkpointParent!.Transform) return;
        TimeTrialScript.currenttime += BonusSeconds;
        checkpointcount++;
        enableNextCheckPoint();
        gate.GameObject.SetActive(false);
        gate.SetParent(null);
    }

    public void enableNextCheckPoint()
    {
        var gates = checkpointParent!.Transform;
        // The last gate has nothing after it to reveal; the rest of its pass goes on as usual.
        if (checkpointcount < gates.ChildCount) gates.GetChild(checkpointcount).GameObject.SetActive(true);
        checkpointcount--;
    }
}
