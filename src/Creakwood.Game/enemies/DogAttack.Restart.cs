namespace Creakwood.Game;

/// <summary>
/// Restarts and put-backs after a catch: each second chance brings back the set of objects for the tries left,
/// closes the doors again and re-tags them so that they can be opened once more.
/// </summary>
public partial class DogAttack
{
    public void RestartComplete()
    {
        SceneSwitches.PlayClick(FindObjectOfType<RayCastingObjects>());
        Runtime.LoadScene(GamePlay.my_Scene);
    }

    /// <summary>Every door plays "Close All" and can be opened again, except doors 7 and 8 of chapter 2.</summary>
    public void AllDoorClosing()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        if (ray == null) return;
        var doors = ray.all_Doors;
        foreach (var door in doors)
        {
            SceneSwitches.Play(door, "Close All");
            if (door.IsAlive()) door.Tag = "Door1";
        }
        doors[7].Tag = "Untagged";
        doors[8].Tag = "Untagged";
    }

    public void ReplacingFindingObjects() => ActivateSetForTries(replaceFindObjs1, replaceFindObjs2, replaceFindObjs3);

    public void ReplacingFindingObjectsChap2()
    {
        ActivateSetForTries(replaceFindObjsChap2_1, replaceFindObjsChap2_2, replaceFindObjsChap2_3);
        Invoke(nameof(KeyBoxes2False), 3f);
    }

    /// <summary>The key boxes of all three chapter 2 sets go away again, whichever set came back.</summary>
    public void KeyBoxes2False()
    {
        SceneSwitches.SetActive(replaceFindObjsChap2_1[0], false);
        SceneSwitches.SetActive(replaceFindObjsChap2_2[2], false);
        SceneSwitches.SetActive(replaceFindObjsChap2_3[3], false);
    }

    public void ClosingDoor4Chp2()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        if (ray != null)
        {
            SceneSwitches.Play(ray.all_Doors[9], "Close All");
            SceneSwitches.Play(ray.all_Doors[10], "Close All");
            SceneSwitches.Play(ray.all_Doors[11], "Close All");
        }
        TagDoor10and11();
    }

    public void TagDoor10and11()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        if (ray == null) return;
        ray.all_Doors[10].Tag = "Door1";
        ray.all_Doors[11].Tag = "Door1";
    }

    public void Chaper3Restart() => Runtime.LoadScene(GameScenes.Chap3);

    /// <summary>The first, second and third second chance of a run (3, 2, 1 tries left) each bring back their own set.</summary>
    private static void ActivateSetForTries(List<SceneObject> threeLeft, List<SceneObject> twoLeft, List<SceneObject> oneLeft)
    {
        var set = tryLeftCounter switch
        {
            3f => threeLeft,
            2f => twoLeft,
            1f => oneLeft,
            _ => null,
        };
        if (set != null) SceneSwitches.SetAllActive(set, true);
    }
}
