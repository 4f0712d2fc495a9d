using System.Numerics;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>How the objective panel of a play scene behaves.</summary>
internal enum PlayObjectives
{
    /// <summary>The panel reads the current goal of the chain, by objective number.</summary>
    FollowChain,

    /// <summary>The panels keep the chapter's own lines. In both kinds the objective key shows and hides them.</summary>
    Toggle,
}

/// <summary>
/// What a chapter asks of the play rig: where the player wakes, and which of the optional behaviours, screens and HUD
/// rules the chapter has. The rig builds only those.
/// </summary>
internal sealed record PlayRigOptions(Vector3 Start, float Yaw)
{
    /// <summary>The chapter opens on its intro's cameras: the player's camera starts off, and a skip button shows.</summary>
    public bool Intro { get; init; }

    /// <summary>A catch opens the tries screen (second chance, resume, restart, give up) with its video notice.</summary>
    public bool TriesScreen { get; init; }

    /// <summary>A panel says an objective is clear before the next one.</summary>
    public bool ObjectiveClear { get; init; }

    /// <summary>The play screen shows the distance to walk to the present step's goal.</summary>
    public bool ExitDistance { get; init; }

    public PlayObjectives Objectives { get; init; } = PlayObjectives.FollowChain;

    /// <summary>The hints' operation the hint screen's "Watch" calls.</summary>
    public string HintVideo { get; init; } = nameof(Hints.RewardVideo);
}
