using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Ballplay;

/// <summary>
/// The kill volume under the water: any ball that touches it is removed at once, with no shrink
/// and no report. It works as a solid collider and, should the scene make it a trigger, as one.
/// </summary>
public class Shrederer : Component
{

    public override void OnCollisionEnter(Collision collision) => Shred(collision.SceneObject);

    public override void OnTriggerEnter(Collider other) => Shred(other.AttachedRigidbody?.SceneObject ?? other.SceneObject);

    void Shred(SceneObject obj)
    {
        if (obj.Tag == Tags.Ball) Destroy(obj);
    }
}
