namespace Creakwood.Game;

/// <summary>The guard dog's area: inside it the dog's radius shrinks to 3 and, once due, the baby cries.</summary>
public class dogAreaAmb : Behaviour
{
    public static int reduceActDist4dog;
    public static int babyCryConter;
    public static int exitActiveDisCntrlr;
    public static int dischndlrchanger;

    protected override void Start()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }

    protected override void OnTriggerStay(Collider other)
    {
    }

    protected override void OnTriggerExit(Collider other)
    {
    }
}
