namespace Creakwood.Content.Chap3;

/// <summary>
/// Chapter 3's objective lines, by description number: the chain shows exactly the line of its description counter,
/// which every pick-up and every return to play moves on by one.
/// </summary>
public static class Chap3Texts
{
    public static readonly IReadOnlyList<string> Descriptions = new[]
    {
        "Chapter 3: the burning house",
        "The guard dog is hungry. Find some meat in the kitchen.",
        "Give the meat to the dog: use the glowing bowl behind the fence.",
        "The dog is busy. The store room door in the corridor is open now.",
        "Sneak up on the enemy and pour the oil at its feet.",
        "It slipped! Go to the workshop beyond the cellar and look for tools.",
        "It is awake and furious! Grab the other two parts of the trap.",
        "One more part of the trap.",
        "Set the trap under the beam in the hall.",
        "The trap is set...",
        "The pendulum got it! The study door off the cellar is open: find the heavy stone.",
        "Throw the stone at the glass lamp in the corridor.",
        "Walk to the cellar stairs and let it follow you over the broken glass.",
        "Take the crowbar lying by the barrel in the cellar.",
        "The barrel is loose. Push it down the cellar.",
        "Kick the rolling barrel into the enemy!",
        "The barrel knocked it down.",
        "A lighter rolled out of the barrel. Take it.",
        "Burn the house: light the four glowing spots.",
    };

    /// <summary>Shown over the last scene until the menu comes back.</summary>
    public const string Ending = "The house burns behind you. You got out.";
}
