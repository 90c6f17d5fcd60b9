namespace Backswing.Engine;

/// <summary>Which axes a rotation or move is measured against.</summary>
public enum Space
{
    World,
    Self,
}
