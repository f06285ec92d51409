/*
 * Turns contact callbacks into lines of text in arrival order, so a test can compare a whole
 * history with one expected list. Attach the log before the scene steps, since it holds only what
 * arrives afterwards.
 */
using Cluckdown.Engine.Core;
using Cluckdown.Engine.Physics;

namespace Cluckdown.Engine.Tests.Physics;

/// <summary>Records every collision and trigger notice its object gets, as "enter Other" and so on.</summary>
internal sealed class ContactLog : Component, ICollisionListener, ITriggerListener
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Filled by OnCollisionEnter alone, so exits and trigger notices have no entry here and its
    /// indices do not match those of Lines.
    /// </summary>
    public List<Collision> Collisions { get; } = [];

    public void OnCollisionEnter(Collision collision)
    {
        Lines.Add("enter " + collision.GameObject.Name);
        Collisions.Add(collision);
    }

    public void OnCollisionExit(Collision collision) => Lines.Add("exit " + collision.GameObject.Name);

    public void OnTriggerEnter(Collider other) => Lines.Add("trigger enter " + other.GameObject.Name);

    public void OnTriggerExit(Collider other) => Lines.Add("trigger exit " + other.GameObject.Name);

    public static ContactLog On(Collider collider) => collider.GameObject.AddComponent<ContactLog>();
}
