using Creakwood.Engine.Core;

namespace Creakwood.Content.Chap3;

/// <summary>
/// Keeps each of its objects active exactly while its condition on the chapter's chain holds, so that a drop spot is
/// offered only at its own step and the ending line only during the ending.
/// </summary>
public sealed class ChainGate : Behaviour
{
    private readonly List<(SceneObject Target, Func<bool> When)> _gates = new();

    /// <summary>Adds a gated object; it starts hidden and shows from the first frame its condition holds.</summary>
    public void Add(SceneObject target, Func<bool> when)
    {
        target.SetActive(false);
        _gates.Add((target, when));
    }

    // After every behaviour's frame step, so the look-at of the next frame sees the chain as it now stands.
    protected override void LateUpdate()
    {
        foreach (var (target, when) in _gates)
        {
            if (!target.IsAlive()) continue;
            bool show = when();
            if (target.ActiveSelf != show) target.SetActive(show);
        }
    }
}
