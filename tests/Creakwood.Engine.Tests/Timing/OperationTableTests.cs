/*
 * Checks how OperationTable turns a type and a method name into a delegate that takes the
 * behaviour, and for ResolveWithInt also an int. Derived and Base record each call in the Calls
 * list of the instance, so a test resolves a name, invokes the delegate and compares that list.
 * The remaining tests cover exceptions thrown by an operation and names that are refused while
 * resolving.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Timing;

namespace Creakwood.Engine.Tests.Timing;

public class OperationTableTests
{
    private class Base : Behaviour
    {
        public List<string> Calls { get; } = new();

        public void Inherited() => Calls.Add("base.inherited");

        public virtual void Overridden() => Calls.Add("base.overridden");

        /// <summary>
        /// Reflection on a derived type does not return private methods of its base, so finding
        /// this one through Derived means looking at Base itself.
        /// </summary>
        private void HiddenInBase() => Calls.Add("base.hidden");

        public void Pick(int n) => Calls.Add($"base.pick {n}");
    }

    private sealed class Derived : Base
    {
        public void Own() => Calls.Add("own");

        private void Secret() => Calls.Add("secret");

        public override void Overridden() => Calls.Add("derived.overridden");

        private void Choose(int n) => Calls.Add($"choose {n}");

        public void Fail() => throw new InvalidOperationException("the operation failed");

        public void FailWith(int n) => throw new ArgumentOutOfRangeException(nameof(n), n, "no such choice");
    }

    [Theory]
    [InlineData("Own", "own")]
    [InlineData("Secret", "secret")]
    [InlineData("Inherited", "base.inherited")]
    [InlineData("HiddenInBase", "base.hidden")]
    [InlineData("Overridden", "derived.overridden")]
    public void An_operation_without_argument_calls_the_method_the_behaviour_has_by_that_name(string operation, string called)
    {
        var behaviour = new Derived();
        var call = OperationTable.Resolve(typeof(Derived), operation);
        // Two calls through one delegate show that it can be kept and reused.
        call(behaviour);
        call(behaviour);
        Assert.Equal(new[] { called, called }, behaviour.Calls);
    }

    [Theory]
    [InlineData("Choose", 3, "choose 3")]
    [InlineData("Pick", -7, "base.pick -7")]
    public void An_operation_with_an_int_gets_the_argument_it_is_called_with(string operation, int argument, string called)
    {
        var behaviour = new Derived();
        OperationTable.ResolveWithInt(typeof(Derived), operation)(behaviour, argument);
        Assert.Equal(new[] { called }, behaviour.Calls);
    }

    [Fact]
    public void An_operation_resolved_once_serves_every_behaviour_of_its_type()
    {
        // The delegate is bound to the type and not to an instance: whichever behaviour is passed
        // in gets the entry in its own list.
        var first = new Derived();
        var second = new Derived();
        OperationTable.Resolve(typeof(Derived), "Own")(first);
        OperationTable.Resolve(typeof(Derived), "Own")(second);
        Assert.Equal(new[] { "own" }, first.Calls);
        Assert.Equal(new[] { "own" }, second.Calls);
    }

    [Fact]
    public void What_an_operation_throws_reaches_the_caller_as_it_was_thrown()
    {
        var behaviour = new Derived();
        // Assert.Throws accepts the exact exception type, so a reflection wrapper such as
        // TargetInvocationException would fail here.
        var thrown = Assert.Throws<InvalidOperationException>(() => OperationTable.Resolve(typeof(Derived), "Fail")(behaviour));
        Assert.Equal("the operation failed", thrown.Message);
        var withInt = Assert.Throws<ArgumentOutOfRangeException>(() => OperationTable.ResolveWithInt(typeof(Derived), "FailWith")(behaviour, 9));
        Assert.Equal(9, withInt.ActualValue);
    }

    [Theory]
    [InlineData("Missing", false)]
    [InlineData("Choose", false)]
    [InlineData("Own", true)]
    public void An_operation_the_type_lacks_in_that_shape_is_refused_naming_it(string operation, bool withInt)
    {
        // The returned delegate is not invoked, so the refusal has to come from resolving.
        var error = withInt
            ? Assert.Throws<InvalidOperationException>(() => OperationTable.ResolveWithInt(typeof(Derived), operation))
            : Assert.Throws<InvalidOperationException>(() => OperationTable.Resolve(typeof(Derived), operation));
        Assert.Contains(operation, error.Message);
        Assert.Contains(nameof(Derived), error.Message);
    }
}
