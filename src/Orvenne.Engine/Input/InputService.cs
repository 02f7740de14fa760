namespace Orvenne.Engine.Input;

/// <summary>Placeholder for the input service.</summary>
public sealed class InputService
{
}
