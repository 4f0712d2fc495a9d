namespace Creakwood.Game;

/// <summary>Chapter 2's goal: reached after the baby has been seen, it completes the chapter and plays the closing messages.</summary>
public class GameComplete : Behaviour
{
    public Transform? finalPlayer;
    public Transform? gameCompCube;
    public static int counter;
    public static int finalDist;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }

    private void GameClear()
    {
    }

    public void Finalizing()
    {
    }

    private void DiscriptionSwitchTo()
    {
    }

    private void DiscriptionSwitchFrom()
    {
    }

    private void Finished()
    {
    }
}
