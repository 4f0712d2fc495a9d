using System.Numerics;
using Creakwood.Engine.Input;

namespace Creakwood.App.Replays;

/// <summary>One recorded frame: its input, and where the player stood when it began (null without a player, as on the menu).</summary>
internal sealed record ReplayFrame(InputFrame Input, Vector3? Player);
