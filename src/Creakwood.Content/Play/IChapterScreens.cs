using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Play;

/// <summary>What a chapter adds to the play screens, each part where it belongs among them.</summary>
internal interface IChapterScreens
{
    /// <summary>The hand cues, into <see cref="PlayScreenParts.Cues"/> by the look-at field that shows each.</summary>
    void AddCues(UiKit ui, PlayScreenParts s, Transform playCanvas);

    /// <summary>The objective panels and messages, into the objective and message areas.</summary>
    void AddObjectives(UiKit ui, PlayScreenParts s);

    /// <summary>What the clear panel's "Continue" does.</summary>
    void BindClearContinue(Button button);
}
