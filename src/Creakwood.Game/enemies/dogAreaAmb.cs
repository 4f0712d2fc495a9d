namespace Creakwood.Game;

/// <summary>
/// The guard dog's area: while the player stays in it the hunters' radius is 3 and the area's ambience replaces the
/// house music (with the baby's crying once it is due); leaving it switches detection off again.
/// </summary>
public class dogAreaAmb : Behaviour
{
    public static int reduceActDist4dog;
    public static int babyCryConter;
    public static int exitActiveDisCntrlr;
    public static int dischndlrchanger;

    /// <summary>The hunters' activation radius while the player is in the area.</summary>
    private const int AreaRadius = 3;

    protected override void Start()
    {
        reduceActDist4dog = 1;
        babyCryConter = 0;
        exitActiveDisCntrlr = 1;
        dischndlrchanger = 1;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        var ray = FindObjectOfType<RayCastingObjects>();
        if (babyCryConter == 1) SceneSwitches.SetSource(ray, 10, true);
        if (reduceActDist4dog == 1) DogAttack.ActivationDistance = AreaRadius;
        SceneSwitches.SetSource(ray, 1, false);
        SceneSwitches.SetSource(ray, 5, false);

        // The golden key taken in chapter 2: the area moves the objective on, once per run of the scene.
        if (RayCastingObjects.swichsCounter == 9 && Menu_S.level_Selectr == ChapterNumber.Two && dischndlrchanger == 1)
        {
            dischndlrchanger = 0;
            RayCastingObjects.discHandler += 1;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        if (exitActiveDisCntrlr == 1) DogAttack.ActivationDistance = -1;
        var ray = FindObjectOfType<RayCastingObjects>();
        SceneSwitches.SetSource(ray, 10, false);
        SceneSwitches.SetSource(ray, 1, true);
        SceneSwitches.SetSource(ray, 5, true);
    }
}
