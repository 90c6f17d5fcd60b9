namespace Backswing.Engine;

/// <summary>A component woke without a partner (or a part, or a scene value) it cannot work without; the message names both.</summary>
public sealed class MissingPartnerException : Exception
{
    MissingPartnerException(Type component, string partner, string message) : base(message)
    {
        Component = component;
        Partner = partner;
    }

    public Type Component { get; }

    /// <summary>The partner's type name, or the name of the scene value left empty.</summary>
    public string Partner { get; }

    public static MissingPartnerException InScene(Component asker, Type partner) =>
        new(asker.GetType(), partner.Name, $"{Who(asker)} needs a {partner.Name} in the scene, and there is none");

    public static MissingPartnerException OnObject(Component asker, Type part) =>
        new(asker.GetType(), part.Name, $"{Who(asker)} needs a {part.Name} on its object, and there is none");

    public static MissingPartnerException Unset(Component asker, string field) =>
        new(asker.GetType(), field, $"{Who(asker)} needs its {field} set, and it is empty");

    static string Who(Component asker) => $"{asker.GetType().Name} on '{asker.SceneObject.Name}'";
}
