using System.Collections;

namespace Creakwood.Engine.Core;

/// <summary>
/// The components on one object in the order they were added: a live view of the object's own array, so reading it
/// makes nothing, and a loop over it sees components added or removed while it runs as a loop over the object would.
/// </summary>
public readonly struct ComponentList : IReadOnlyList<Component>
{
    private readonly SceneObject _owner;

    internal ComponentList(SceneObject owner) => _owner = owner;

    public int Count => _owner.ComponentCount;

    public Component this[int index] => _owner.ComponentAt(index);

    /// <summary>A copy, for a loop whose body may add or remove components.</summary>
    public Component[] ToArray()
    {
        var copy = new Component[Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = this[i];
        return copy;
    }

    public Enumerator GetEnumerator() => new(_owner);

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<Component>
    {
        private readonly SceneObject _owner;
        private int _index;

        internal Enumerator(SceneObject owner)
        {
            _owner = owner;
            _index = -1;
        }

        public readonly Component Current => _owner.ComponentAt(_index);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _owner.ComponentCount;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
