namespace Backswing.Engine;

/// <summary>A component woke in a scene that lacks a partner it cannot work without; the message names both.</summary>
public sealed class MissingPartnerException(Type component, string objectName, Type partner)
    : Exception($"{component.Name} on '{objectName}' needs a {partner.Name} in the scene, and there is none")
{
    public Type Component { get; } = component;

    public Type Partner { get; } = partner;
}
