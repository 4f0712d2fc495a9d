namespace Creakwood.Game;

/// <summary>
/// A volume that arms the hunters for 3 s after the player enters it; in chapter 3 the pendulum's volume also drags
/// the enemies to a fixed place and makes the player drop what they carry.
/// </summary>
public class EnableDist : Behaviour
{
    public Transform? enemyDragPlace;

    /// <summary>The hunters' activation radius just after the player has entered.</summary>
    private const int ArmedRadius = 3;

    protected override void Start() => DogAttack.ActivationDistance = -1;

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == "Player")
        {
            DogAttack.ActivationDistance = ArmedRadius;
            Invoke(nameof(ReduceDistance), 3f);
        }
        if (tag == "PenduON")
        {
            var chapter3 = FindObjectOfType<Chapter3Handler>();
            if (chapter3 == null) return;
            if (enemyDragPlace.IsAlive())
            {
                for (int i = EnemyChoice.None; i <= EnemyChoice.Last; i++)
                {
                    var enemy = chapter3.enemy[i];
                    if (enemy.IsAlive()) enemy.Transform.Position = enemyDragPlace.Position;
                }
            }
            chapter3.DROP_Objects();
        }
    }

    public void ReduceDistance() => DogAttack.ActivationDistance = -1;
}
