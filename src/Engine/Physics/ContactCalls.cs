namespace Engine;

/// <summary>
/// Calls the contact hooks after a step: trigger enters, trigger exits, then collision enters, each
/// in the world's order. Both objects hear of a pair, and so does a rigid body's object when the
/// collider sits on a child of it. Pairs with a destroyed collider are skipped; behaviours that
/// are switched off still hear, so they can switch themselves on.
/// </summary>
internal static class ContactCalls
{
    enum Hook { TriggerEnter, TriggerExit, CollisionEnter }

    static readonly List<Behaviour> receivers = [];
    static readonly Collision collision = new();

    public static void Dispatch(PhysicsWorld world)
    {
        IReadOnlyList<ShapePair> enters = world.TriggerEnters;
        for (int i = 0; i < enters.Count; i++) Both(world, enters[i], Hook.TriggerEnter);
        IReadOnlyList<ShapePair> exits = world.TriggerExits;
        for (int i = 0; i < exits.Count; i++) Both(world, exits[i], Hook.TriggerExit);
        IReadOnlyList<ShapePair> hits = world.CollisionEnters;
        for (int i = 0; i < hits.Count; i++) Both(world, hits[i], Hook.CollisionEnter);
    }

    static void Both(PhysicsWorld world, ShapePair pair, Hook hook)
    {
        if (!world.Exists(pair.A) || !world.Exists(pair.B)) return;
        Collider a = Physics.ColliderOf(pair.A), b = Physics.ColliderOf(pair.B);
        Vector3 point = Vector3.Zero, normal = Vector3.Zero;
        if (hook == Hook.CollisionEnter) world.GetContact(pair, out point, out normal);
        Tell(a, b, hook, point, normal);
        Tell(b, a, hook, point, -normal);
    }

    /// <summary>Tells <paramref name="self"/>'s object, and its rigid body's object, that it touched <paramref name="other"/>.</summary>
    static void Tell(Collider self, Collider other, Hook hook, Vector3 point, Vector3 normal)
    {
        if (!self || !other) return;
        GameObject own = self.gameObject;
        Call(own, other, hook, point, normal);
        Rigidbody? body = self.attachedRigidbody;
        if (body != null && body.gameObject != own && self && other) Call(body.gameObject, other, hook, point, normal);
    }

    static void Call(GameObject target, Collider other, Hook hook, Vector3 point, Vector3 normal)
    {
        if (!target || !target.activeInHierarchy) return;
        receivers.Clear();
        foreach (Component component in target.Components)
            if (component is Behaviour behaviour) receivers.Add(behaviour);
        for (int i = 0; i < receivers.Count; i++)
        {
            Behaviour behaviour = receivers[i];
            if (!behaviour || !other) continue;
            try
            {
                switch (hook)
                {
                    case Hook.TriggerEnter: behaviour.OnTriggerEnter(other); break;
                    case Hook.TriggerExit: behaviour.OnTriggerExit(other); break;
                    default:
                        collision.collider = other;
                        collision.point = point;
                        collision.normal = normal;
                        behaviour.OnCollisionEnter(collision);
                        break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        receivers.Clear();
    }
}
