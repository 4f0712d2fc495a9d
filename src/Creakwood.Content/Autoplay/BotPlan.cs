namespace Creakwood.Content.Autoplay;

/// <summary>What the bot sets out to do in chapter 1.</summary>
public enum BotPlan
{
    /// <summary>Play chapter 1 from the menu to its end and back to the menu, keeping away from the dog.</summary>
    FinishChapter,

    /// <summary>Play until the dog is in sight, walk into it, and take the second chance on the tries screen.</summary>
    CaughtThenSecondChance,
}
