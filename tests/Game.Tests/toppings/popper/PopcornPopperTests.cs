/*
 * Runs a popcorn popper over a floor in a stepped engine and looks at its kernels at set times.
 * Pan builds the scene, sets the popper up while its object is switched off, and switches it on
 * last. A kernel is then poured, pops by swapping its raw model for the popped one, comes to rest,
 * loses its body and, if merging is on, is drawn by a shared mesh in place of its own renderer.
 * The tests pick their times to fall between those stages and vary one part of the set-up through
 * Pan's callback.
 */
using System.Linq;
using Content;
using Pizza;
using Pizza.Popper;

namespace Game.Tests.Toppings.Popper;

/// <summary>The popcorn popper on a floor: pouring, popping, merging into shared meshes, its switch and its colliders.</summary>
public sealed class PopcornPopperTests
{
    const float Dt = 1f / 60f;

    /// <summary>A floor, a camera looking down on it, and a popper 0.5 above it that pours <paramref name="kernels"/> kernels over 0.1 s and pops them within a second.</summary>
    sealed class Pan : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor's body, so the engine is up before the
        /// first object is made.
        /// </summary>
        public readonly EngineHost Host = new();
        public readonly PopcornPopper Popper;

        public Pan(int kernels, Action<PopcornPopper>? set = null)
        {
            var floor = new GameObject("Floor").AddComponent<BoxCollider>();
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.size = new Vector3(20f, 1f, 20f);
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.transform.position = new Vector3(0f, 10f, 0f);
            camera.transform.LookAt(Vector3.Zero);
            var holder = new GameObject("PopcornPopper");
            // Kept off until every setting is in, so the popper cannot start on its defaults; the
            // caller's changes come last and win over the ones here.
            holder.SetActive(false);
            Popper = holder.AddComponent<PopcornPopper>();
            Popper.transform.position = new Vector3(0f, 0.5f, 0f);
            Popper.popcorn = PopcornPopperTemplates.Template();
            Popper.mergeMaterial = PopcornPopperTemplates.MergeMaterial();
            Popper.spawnAmount = kernels;
            // The interval shrinks with the number, so the pour takes 0.1 s for any amount: 10
            // kernels come 0.01 s apart. Zero kernels would divide by zero, so pass at least one.
            Popper.spawnRate = 0.1f / kernels;
            Popper.delayMin = 0.2f;
            Popper.delayMax = 0.8f;
            set?.Invoke(Popper);
            holder.SetActive(true);
        }

        /// <summary>
        /// Rounds rather than cuts, since a quotient such as 0.5 / Dt may fall just under 30 and
        /// lose a frame.
        /// </summary>
        public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Dt));

        /// <summary>
        /// The filter drops entries that are null or destroyed. The array is built anew on each
        /// read, so it reflects the popper at that moment.
        /// </summary>
        public Popcorn[] Kernels => Popper.allPopcorn.Where(k => k).Select(k => k!.GetComponent<Popcorn>()!).ToArray();

        public int MergedVertices => Popper.MergedObjects.Sum(Vertices);

        /// <summary>
        /// A destroyed merged object, or one without a mesh yet, counts as 0 so that the sum stays
        /// usable early on.
        /// </summary>
        public static int Vertices(GameObject merged)
        {
            var mesh = merged ? merged.GetComponent<MeshFilter>()!.sharedMesh : null;
            return mesh ? mesh!.vertexCount : 0;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Every_kernel_is_poured_then_pops_and_is_merged_into_the_shared_mesh()
    {
        using var pan = new Pan(10);
        pan.Seconds(0.5f);
        Assert.Equal(10, pan.Popper.popcornCounter);
        Assert.All(pan.Kernels, k => Assert.False(k.popped));

        pan.Seconds(1.5f);
        Assert.All(pan.Kernels, k => Assert.True(k.popped));
        Assert.All(pan.Kernels, k => Assert.False(k.corn!.activeSelf));

        pan.Seconds(3f);
        // Merged: hidden on their own, drawn by the merged mesh, and still.
        Assert.All(pan.Kernels, k => Assert.False(k.popCorn.GetComponent<MeshRenderer>()!.enabled));
        Assert.All(pan.Kernels, k => Assert.False(k.GetComponent<Rigidbody>()));
        int puff = pan.Kernels[0].popCorn.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount;
        // The exact multiple shows that no kernel is left out of the merge and none is added
        // twice.
        Assert.Equal(10 * puff, pan.MergedVertices);
    }

    [Fact]
    public void A_popper_switched_off_makes_nothing_until_its_switch_is_pressed()
    {
        using var pan = new Pan(4, p => p.popEnabled = false);
        var button = new GameObject("Switch").AddComponent<BoxCollider>();
        button.transform.position = new Vector3(3f, 0.5f, 0f);
        button.gameObject.AddComponent<ClickToActivatePopcorn>().popcornSpawner = pan.Popper;
        pan.Seconds(1f);
        Assert.Equal(0, pan.Popper.popcornCounter);
        Assert.False(pan.Popper.merging);

        // The click goes through the screen and the main camera as a player's would, so the
        // button's collider has to be in view. The frame between press and release lets the switch
        // see the press.
        var screen = Camera.main!.WorldToScreenPoint(button.transform.position);
        pan.Host.Input.Press(new Vector2(screen.X, screen.Y));
        pan.Host.Step();
        pan.Host.Input.Release();
        pan.Seconds(0.5f);

        Assert.True(pan.Popper.popEnabled);
        Assert.Equal(4, pan.Popper.popcornCounter);
        Assert.True(pan.Popper.merging);
    }

    [Fact]
    public void With_no_merge_amount_nothing_is_merged_and_the_kernels_stop_offering_once_still()
    {
        using var pan = new Pan(6, p => p.mergeAmount = 0);
        pan.Seconds(5f);

        // The test leaves the merge flag alone; the popper itself turns it off for an amount of 0.
        Assert.False(pan.Popper.merge);
        Assert.Equal(0, pan.MergedVertices);
        Assert.All(pan.Kernels, k => Assert.True(k.popped));
        // Losing the body does not depend on merging, while the kernels' own renderers have to
        // stay on, as no shared mesh draws them.
        Assert.All(pan.Kernels, k => Assert.False(k.GetComponent<Rigidbody>()));
        Assert.All(pan.Kernels, k => Assert.True(k.popCorn.GetComponent<MeshRenderer>()!.enabled));
    }

    [Fact]
    public void A_full_merged_object_is_kept_as_it_is_and_the_next_kernels_go_into_a_new_one()
    {
        using var pan = new Pan(5, p => p.mergeChunks = 3);
        pan.Seconds(5f);

        Assert.Equal(2, pan.Popper.MergedObjects.Count);
        int puff = pan.Kernels[0].popCorn.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount;
        // Five kernels in chunks of three make 3 + 2, and the list keeps the full object first.
        Assert.Equal(3 * puff, Pan.Vertices(pan.Popper.MergedObjects[0]));
        Assert.Equal(2 * puff, Pan.Vertices(pan.Popper.MergedObjects[1]));
    }

    public static TheoryData<float, bool, bool> ColliderDelays => new()
    {
        // seconds after the pop until the popped model loses its collider, merged colliders, kept
        { 1f, false, false },
        { 0f, false, true },
        { -1f, false, true },
    };

    /// <summary>
    /// A delay of 0 does not mean at once: zero and negative values both keep the collider.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColliderDelays))]
    public void A_popped_model_loses_its_collider_after_the_delay_unless_the_delay_is_none(float delay, bool mergeColliders, bool kept)
    {
        using var pan = new Pan(3, p =>
        {
            p.removeCollidersDelay = delay;
            p.mergeColliders = mergeColliders;
            // With merging off, what happens to the collider comes from the delay alone.
            p.merge = false;
            p.mergeAmount = 0;
        });
        pan.Seconds(3f);

        // The cast uses the engine object's own truth value, which is false for a missing or
        // destroyed collider.
        Assert.All(pan.Kernels, k => Assert.Equal(kept, (bool)k.popCorn.GetComponent<Collider>()));
    }

    [Fact]
    public void A_popped_models_box_collider_is_halved_until_its_pop()
    {
        // Both limits at 2 give a fixed delay, so the kernels are surely unpopped at 0.5 s and
        // popped at 3.5 s.
        using var pan = new Pan(2, p => p.delayMin = p.delayMax = 2f);
        pan.Seconds(0.5f);
        var kernel = pan.Kernels[0];
        var box = kernel.popCorn.GetComponent<BoxCollider>()!;
        // Read while still halved; the pop must bring back exactly twice this size.
        var raw = box.size;
        Assert.False(box.enabled);

        pan.Seconds(3f);
        Assert.True(box.enabled);
        Assert.Equal(raw * 2f, box.size);
    }
}
