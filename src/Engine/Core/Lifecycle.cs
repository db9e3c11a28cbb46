/*
 * Drives behaviours through their hooks and keeps the lists that the frame passes walk. Waking
 * puts a behaviour in newlyAwake; the next pass merges it into awake and unstarted, RunStarts
 * takes it out of unstarted, and RunPhase calls it from awake once started. While deferDepth is
 * above zero, objects with unwoken behaviours gather in deferredObjects until the outermost
 * EndDeferred wakes them together. Destruction runs OnDisable at once but queues OnDestroy for
 * FlushDestroyed. State flags are set before the hook they belong to, because hooks may re-enter
 * this class.
 */
namespace Engine;

/// <summary>
/// Calls the behaviours' hooks: creation and activation (deferred while a scene or template
/// builder runs), the Start, Update and LateUpdate passes, switching off and destruction.
/// Behaviours join the pass lists when they wake and leave them once destroyed.
/// </summary>
internal static class Lifecycle
{
    enum Hook { Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy }

    // The orders are comparisons made once: a list sorted with a comparer object wraps it in a new
    // delegate at every sort, and the lists are sorted whenever behaviours wake.

    /// <summary>Execution order, then creation order.</summary>
    static readonly Comparison<Behaviour> phaseOrder = static (a, b) =>
    {
        // An order of -10 with id 7 comes before an order of 0 with id 3. The id settles ties,
        // since List.Sort does not keep equal elements in place.
        int byOrder = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
        return byOrder != 0 ? byOrder : a.InstanceId.CompareTo(b.InstanceId);
    };

    /// <summary>Execution order, then the position in the tree walk.</summary>
    static readonly Comparison<Behaviour> treeOrder = static (a, b) =>
    {
        int byOrder = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
        return byOrder != 0 ? byOrder : a.BatchIndex.CompareTo(b.BatchIndex);
    };

    /// <summary>
    /// Held in a field so that pruning the lists creates no delegate.
    /// </summary>
    static readonly Predicate<Behaviour> isDestroyed = static b => b.IsDestroyed;
    /// <summary>
    /// Stacks of lists rather than one shared list, because a hook can activate or destroy another
    /// tree while an outer walk still uses its own list.
    /// </summary>
    static readonly Stack<List<Behaviour>> spareBehaviourLists = new();
    static readonly Stack<List<GameObject>> spareObjectLists = new();

    static readonly List<Behaviour> awake = new();
    /// <summary>
    /// Woken but not yet in the pass lists. Keeping them apart lets hooks wake behaviours while a
    /// pass is indexing awake or unstarted.
    /// </summary>
    static readonly List<Behaviour> newlyAwake = new();
    /// <summary>
    /// Also keeps behaviours that are disabled or inactive, across frames, until they can start or
    /// are destroyed.
    /// </summary>
    static readonly List<Behaviour> unstarted = new();
    static readonly List<Behaviour> destroyQueue = new();
    /// <summary>
    /// Not readonly, because EndDeferred swaps in another list before it runs hooks.
    /// </summary>
    static List<GameObject> deferredObjects = new();
    static int deferDepth;
    /// <summary>
    /// Tells TakeInNewlyAwake that pruning is needed, which spares the scan in frames without
    /// destruction.
    /// </summary>
    static bool someDestroyed;

    internal static void Reset()
    {
        awake.Clear();
        newlyAwake.Clear();
        unstarted.Clear();
        destroyQueue.Clear();
        deferredObjects.Clear();
        deferDepth = 0;
        someDestroyed = false;
    }

    // ---- deferral while builders run ----

    internal static void BeginDeferred() => deferDepth++;

    /// <summary>Ends a builder; the outermost one wakes everything it made, <paramref name="rootsFirst"/> first, pre-order.</summary>
    internal static void EndDeferred(List<Transform>? rootsFirst)
    {
        // Nested builders only lower the depth; their objects wait for the outermost one.
        if (--deferDepth > 0) return;
        var behaviours = RentBehaviours();
        if (rootsFirst != null)
            foreach (var root in rootsFirst) CollectActive(root.gameObject, behaviours);

        // Taken out of the field first, so a builder started by one of the hooks below collects
        // into a fresh list.
        var batch = deferredObjects;
        deferredObjects = RentObjects();
        foreach (var made in batch)
        {
            // Climbs to the highest pending ancestor so that parents are collected before
            // children. If A holds B and C, B climbs to A and collects all three, clearing their
            // marks; C then finds itself unmarked and is skipped.
            var top = made;
            while (top.transform.parent != null && top.transform.parent.gameObject.PendingCreation) top = top.transform.parent.gameObject;
            if (top.PendingCreation) CollectActive(top, behaviours);
        }
        // Inactive objects were not collected and still carry the mark. It must go before the
        // hooks run, or it would wipe marks set by a builder that a hook starts.
        foreach (var made in batch) made.PendingCreation = false;
        WakeInOrder(behaviours);
        ReturnObjects(batch);
    }

    /// <summary>
    /// Outside a builder there is nothing to do: a new object has no behaviours yet, and each one
    /// wakes through Added.
    /// </summary>
    internal static void NoteCreated(GameObject gameObject)
    {
        if (deferDepth > 0) Defer(gameObject);
    }

    static void Defer(GameObject gameObject)
    {
        // The mark keeps an object that is already waiting from being listed again.
        if (gameObject.PendingCreation) return;
        gameObject.PendingCreation = true;
        deferredObjects.Add(gameObject);
    }

    // ---- activation ----

    internal static void Added(Behaviour behaviour)
    {
        // A behaviour on an inactive object stays asleep until RefreshActivity activates its tree.
        if (!behaviour.gameObject.activeInHierarchy) return;
        // The object may have been awake before the builder ran. Collecting it again is harmless,
        // as Wake and Enable skip what was already done.
        if (deferDepth > 0) { Defer(behaviour.gameObject); return; }
        Wake(behaviour);
    }

    internal static void EnabledChanged(Behaviour behaviour)
    {
        // Before Awake, or while inactive, only the flag changes; Wake reads it when the object
        // becomes active.
        if (!behaviour.Awakened || !behaviour.gameObject.activeInHierarchy) return;
        if (behaviour.enabled) Enable(behaviour);
        else Disable(behaviour);
    }

    /// <summary>After SetActive or SetParent: updates the effective flags below and runs the hooks of what changed.</summary>
    internal static void RefreshActivity(GameObject gameObject)
    {
        var parent = gameObject.transform.parent;
        bool active = gameObject.activeSelf && (parent == null || parent.gameObject.activeInHierarchy);
        // For example, SetActive(true) under an inactive parent computes false, equal to the old
        // value, and ends here without hooks.
        if (active == gameObject.activeInHierarchy) return;
        // The flags of the whole tree change before the first hook, so no hook sees a half-updated
        // tree.
        SetEffectiveActivity(gameObject, active);
        if (active) ActivateTree(gameObject);
        else DeactivateTree(gameObject);
    }

    static void SetEffectiveActivity(GameObject gameObject, bool active)
    {
        gameObject.activeInHierarchy = active;
        foreach (var child in gameObject.transform.Children)
        {
            bool childActive = active && child.gameObject.activeSelf;
            // A child switched off by its own activeSelf is already inactive, so its branch is
            // left alone.
            if (childActive != child.gameObject.activeInHierarchy) SetEffectiveActivity(child.gameObject, childActive);
        }
    }

    /// <summary>Wakes and enables the behaviours of the active part of a tree.</summary>
    static void ActivateTree(GameObject top)
    {
        if (!top || !top.activeInHierarchy) return;
        var behaviours = RentBehaviours();
        CollectActive(top, behaviours);
        WakeInOrder(behaviours);
    }

    /// <summary>Wakes and enables behaviours collected pre-order, in execution order, then gives the list back to the pool.</summary>
    static void WakeInOrder(List<Behaviour> behaviours)
    {
        // Records the pre-order position for treeOrder. Orders 0, -5, 0 in positions 0, 1, 2 wake
        // as positions 1, 0, 2.
        for (int i = 0; i < behaviours.Count; i++) behaviours[i].BatchIndex = i;
        behaviours.Sort(treeOrder);
        foreach (var behaviour in behaviours)
        {
            // A hook of an earlier behaviour in the batch may have destroyed this one or switched
            // it off.
            if (behaviour.IsDestroyed || !behaviour.gameObject.activeInHierarchy) continue;
            // Reached when a tree is activated inside a builder. CollectActive cleared the mark,
            // so Defer sets it again and the first Awake waits, while behaviours already awake are
            // enabled now.
            if (!behaviour.Awakened && deferDepth > 0) { Defer(behaviour.gameObject); continue; }
            Wake(behaviour);
        }
        ReturnBehaviours(behaviours);
    }

    /// <summary>Collects pre-order and clears the visited objects' pending mark, so no tree is collected twice.</summary>
    static void CollectActive(GameObject gameObject, List<Behaviour> into)
    {
        if (!gameObject.activeInHierarchy) return;
        gameObject.PendingCreation = false;
        foreach (var component in gameObject.Components)
            if (component is Behaviour behaviour) into.Add(behaviour);
        foreach (var child in gameObject.transform.Children) CollectActive(child.gameObject, into);
    }

    /// <summary>
    /// Runs Awake if it has not run yet, then OnEnable if the behaviour is enabled. A disabled
    /// behaviour still gets its Awake.
    /// </summary>
    static void Wake(Behaviour behaviour)
    {
        if (!behaviour.Awakened)
        {
            behaviour.Awakened = true;
            newlyAwake.Add(behaviour);
            Call(behaviour, Hook.Awake);
            // Awake may have destroyed the behaviour or deactivated its object, in which case
            // OnEnable must not follow.
            if (behaviour.IsDestroyed || !behaviour.gameObject.activeInHierarchy) return;
        }
        if (behaviour.enabled) Enable(behaviour);
    }

    static void Enable(Behaviour behaviour)
    {
        // EnableNotified pairs the two hooks: OnEnable cannot repeat without an OnDisable between,
        // and OnDisable runs only after an OnEnable.
        if (behaviour.EnableNotified) return;
        behaviour.EnableNotified = true;
        Call(behaviour, Hook.OnEnable);
    }

    static void Disable(Behaviour behaviour)
    {
        if (!behaviour.EnableNotified) return;
        behaviour.EnableNotified = false;
        Call(behaviour, Hook.OnDisable);
    }

    /// <summary>Switches off a tree that just became inactive: OnDisable, and its routines end for good.</summary>
    static void DeactivateTree(GameObject top)
    {
        var behaviours = RentBehaviours();
        // The effective flags are already false here, so CollectActive would find nothing. Parts
        // that were inactive before are collected too, but Disable passes over them.
        CollectAll(top, behaviours);
        foreach (var behaviour in behaviours)
        {
            Routines.StopAll(behaviour);
            Disable(behaviour);
        }
        ReturnBehaviours(behaviours);
    }

    static void CollectAll(GameObject gameObject, List<Behaviour> into)
    {
        foreach (var component in gameObject.Components)
            if (component is Behaviour behaviour) into.Add(behaviour);
        foreach (var child in gameObject.transform.Children) CollectAll(child.gameObject, into);
    }

    // ---- destruction ----

    internal static void DestroyGameObject(GameObject gameObject)
    {
        if (gameObject.IsDestroyed || gameObject.Destroying) return;
        // The order matters: mark the tree, run OnDisable, detach, then mark as destroyed. The
        // OnDisable hooks thus run before this call marks the tree's objects destroyed.
        MarkDestroying(gameObject);
        if (gameObject.activeInHierarchy)
        {
            SetEffectiveActivity(gameObject, false);
            DeactivateTree(gameObject);
        }
        gameObject.transform.Detach();
        MarkTreeDestroyed(gameObject);
    }

    static void MarkDestroying(GameObject gameObject)
    {
        gameObject.Destroying = true;
        foreach (var child in gameObject.transform.Children) MarkDestroying(child.gameObject);
    }

    static void MarkTreeDestroyed(GameObject gameObject)
    {
        foreach (var component in gameObject.Components)
        {
            // Queued parent before children, which is also the order in which OnDestroy will run.
            if (component is Behaviour behaviour) QueueDestroyed(behaviour);
            component.MarkDestroyed();
        }
        gameObject.MarkDestroyed();
        foreach (var child in gameObject.transform.Children) MarkTreeDestroyed(child.gameObject);
    }

    internal static void DestroyComponent(Component component)
    {
        if (component is Transform)
        {
            Debug.LogError($"The transform of {component.name} cannot be destroyed; destroy the game object.");
            return;
        }
        if (component is Behaviour behaviour)
        {
            Routines.StopAll(behaviour);
            // Runs while the component is still listed and not yet marked, so OnDisable can still
            // find it on its object.
            Disable(behaviour);
            QueueDestroyed(behaviour);
        }
        component.gameObject.Components.Remove(component);
        component.MarkDestroyed();
    }

    static void QueueDestroyed(Behaviour behaviour)
    {
        someDestroyed = true;
        // Repeated after the callers' own stop, because OnDisable may have started a routine in
        // between.
        Routines.StopAll(behaviour);
        // A behaviour that never had Awake gets no OnDestroy either. DestroyQueued keeps a second
        // request from queueing it twice.
        if (behaviour.Awakened && !behaviour.DestroyQueued)
        {
            behaviour.DestroyQueued = true;
            destroyQueue.Add(behaviour);
        }
    }

    /// <summary>End of frame: OnDestroy of everything destroyed since the last call, including what those destroy.</summary>
    internal static void FlushDestroyed()
    {
        // The count is read anew each round, so behaviours that an OnDestroy queues are handled in
        // this same loop.
        for (int i = 0; i < destroyQueue.Count; i++) Call(destroyQueue[i], Hook.OnDestroy);
        destroyQueue.Clear();
    }

    // ---- the per-frame passes ----

    /// <summary>Start for every behaviour that is awake and enabled but not started yet; ones woken by a Start follow in the same pass.</summary>
    internal static void RunStarts()
    {
        do
        {
            TakeInNewlyAwake();
            // Behaviours woken by a Start go to newlyAwake, so this list does not change during
            // the loop; the outer loop then takes them in.
            for (int i = 0; i < unstarted.Count; i++)
            {
                var behaviour = unstarted[i];
                if (behaviour.IsDestroyed || behaviour.Started || !behaviour.isActiveAndEnabled) continue;
                behaviour.Started = true;
                Call(behaviour, Hook.Start);
            }
            // Compacts in place and keeps the order. With A and C started and B disabled, B moves
            // to index 0, kept is 1 and the last two entries are cut.
            int kept = 0;
            for (int i = 0; i < unstarted.Count; i++)
                if (!unstarted[i].Started && !unstarted[i].IsDestroyed) unstarted[kept++] = unstarted[i];
            unstarted.RemoveRange(kept, unstarted.Count - kept);
        }
        while (newlyAwake.Count > 0);
    }

    internal static void RunUpdates() => RunPhase(Hook.Update);

    internal static void RunLateUpdates() => RunPhase(Hook.LateUpdate);

    static void RunPhase(Hook hook)
    {
        TakeInNewlyAwake();
        // Behaviours woken during the pass wait in newlyAwake, so this list holds still.
        for (int i = 0; i < awake.Count; i++)
        {
            var behaviour = awake[i];
            // Checked for each call, since an earlier hook may have changed any of it. A behaviour
            // woken after this frame's RunStarts is not started, so its first Update comes next
            // frame, after its Start.
            if (behaviour.Started && !behaviour.IsDestroyed && behaviour.enabled && behaviour.gameObject.activeInHierarchy)
                Call(behaviour, hook);
        }
    }

    /// <summary>
    /// Prunes destroyed behaviours and merges the new ones. It sorts and resizes the pass lists, so
    /// it may run only between passes, never from inside a hook.
    /// </summary>
    static void TakeInNewlyAwake()
    {
        if (someDestroyed)
        {
            awake.RemoveAll(isDestroyed);
            unstarted.RemoveAll(isDestroyed);
            someDestroyed = false;
        }
        // The lists stay sorted from the last merge, and removal keeps their order, so without new
        // behaviours no sort is needed.
        if (newlyAwake.Count == 0) return;
        awake.AddRange(newlyAwake);
        unstarted.AddRange(newlyAwake);
        newlyAwake.Clear();
        awake.Sort(phaseOrder);
        unstarted.Sort(phaseOrder);
    }

    /// <summary>
    /// Runs one hook and logs whatever it throws, so callers need no cleanup of their own. The
    /// state flag is already set by then: a Start that throws is not retried, and Update still
    /// follows.
    /// </summary>
    static void Call(Behaviour behaviour, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: behaviour.Awake(); break;
                case Hook.OnEnable: behaviour.OnEnable(); break;
                case Hook.Start: behaviour.Start(); break;
                case Hook.Update: behaviour.Update(); break;
                case Hook.LateUpdate: behaviour.LateUpdate(); break;
                case Hook.OnDisable: behaviour.OnDisable(); break;
                case Hook.OnDestroy: behaviour.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    static List<Behaviour> RentBehaviours() => spareBehaviourLists.Count > 0 ? spareBehaviourLists.Pop() : new List<Behaviour>();

    /// <summary>
    /// Clearing keeps the pool from holding on to behaviours. The caller must not touch the list
    /// afterwards or return it twice, as the next rent may hand it to another walk.
    /// </summary>
    static void ReturnBehaviours(List<Behaviour> list) { list.Clear(); spareBehaviourLists.Push(list); }

    static List<GameObject> RentObjects() => spareObjectLists.Count > 0 ? spareObjectLists.Pop() : new List<GameObject>();

    static void ReturnObjects(List<GameObject> list) { list.Clear(); spareObjectLists.Push(list); }
}
