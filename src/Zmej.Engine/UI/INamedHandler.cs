namespace Zmej.Engine.UI;

/// <summary>An input handler that content and scripts know by the name of what it is bound to.</summary>
public interface INamedHandler
{
    string HandlerName { get; }
}
