namespace Chatlore.Engine;

/// <summary>
/// Runs a component type's lifecycle steps before (negative) or after (positive) the default order 0.
/// Components of equal order run in the order they were added.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
