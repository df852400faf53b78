/*
 * When the level list starts, the open-level count is read from storage, written back as the
 * current level and used to take the locks off that many buttons. A click on a level button
 * replaces the stored level, shows the loading object and starts a routine that begins loading the
 * garage in the background. Going back takes the same path to the main menu without touching the
 * stored level.
 */
using System.Collections;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Menus;

/// <summary>
/// The locked level list: levels up to "totalLevels" are open, the rest keep the lock that lies over
/// their button; a level button stores the chosen level and loads the garage in the background.
/// </summary>
public sealed class LevelSelectionScript : Behaviour
{
    public const string LocksObject = "Locks";
    public const int LevelCount = 10;

    private readonly List<GameObject> locks = new(LevelCount);
    [SetInScene] public GameObject? loading;
    [SetInScene] public GameObject? unlockdialoug;

    protected override void OnFirstFrame()
    {
        Time.TimeScale = 1f;
        var unlocked = StoredProgress.OpenLevels(Settings);
        // Stored levels count from 1, so with 3 levels open, level 3 is current until a button is
        // clicked.
        StoredKeys.CurrentLevel.Write(Settings, unlocked);
        var holder = Find(LocksObject)!.Transform;
        locks.Clear();
        for (var i = 0; i < LevelCount && i < holder.ChildCount; i++) locks.Add(holder.GetChild(i).GameObject);
        foreach (var mark in locks) mark.SetActive(true);
        // Locks pair with levels by child order: with 3 open, children 0 to 2 go off and the rest
        // stay on.
        for (var i = 0; i < unlocked && i < locks.Count; i++) locks[i].SetActive(false);
    }

    public void LevelButtonClicked(int level)
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        // Buttons pass an index from 0, so button 0 stores level 1.
        StoredKeys.CurrentLevel.Write(Settings, level + 1);
        loading!.SetActive(true);
        StartRoutine(MovetoBus());
    }

    public void SelectButtonClicked() => SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);

    public void BackButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        loading!.SetActive(true);
        StartRoutine(BacktoMain());
    }

    public void playprevious() => unlockdialoug!.SetActive(true);

    public void Okkk() => unlockdialoug!.SetActive(false);

    private IEnumerator MovetoBus()
    {
        Scenes.LoadInBackground("BusSelection");
        yield return null;
    }

    private IEnumerator BacktoMain()
    {
        Scenes.LoadInBackground("MainMenu");
        yield return null;
    }
}
