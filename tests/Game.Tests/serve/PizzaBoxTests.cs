/*
 * Builds a box shelf inside a fresh ServicesHost and checks where its boxes stand, how their lids
 * turn, how a box is squashed and handed on, and what a reskin changes. Each test creates its host
 * before the shelf, then calls Prepare to fill the shelf and, where needed, Pop to bring one box
 * to CurrentBox. Placement is asserted straight after the call, while timed motion shows only once
 * engine frames are stepped. The tests share no state beyond the two helpers, so they can run in
 * any order.
 */
using Dravon;
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Serve;

/// <summary>The box shelf and its boxes: the column of the day's boxes, taking one to the counter, the lids, the closing squash and the reskin.</summary>
public sealed class PizzaBoxTests
{
    const float Frame = EngineHost.FrameSeconds;

    /// <summary>
    /// Rounds to the nearest whole frame, so a quotient that lands a hair under an integer does not
    /// lose a frame.
    /// </summary>
    static void Steps(EngineHost host, float seconds) => host.Step((int)MathF.Round(seconds / Frame));

    /// <summary>
    /// The lid swings about its local Z axis: with the default skin 180 degrees is shut and 300 is
    /// open. The box must already have its model.
    /// </summary>
    static float LidAngle(PizzaBox box) => box.boxModel!.cover.MyLocalRotation.Z;

    /// <summary>
    /// Zero and a negative amount both give an empty shelf, since Math.Max(-2, 0) is 0 and the loop
    /// never runs. Three boxes stand at heights 7.58, 8.88 and 10.18, with only the middle one
    /// turned by 10 degrees.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_shelf_stacks_one_closed_box_per_order_upwards_every_second_one_turned(int amount)
    {
        using var services = new ServicesHost();
        var shelf = BoxKit.Shelf();
        shelf.Prepare(amount);

        // The index in this array is read as the place in the stack, so the test depends on the
        // search returning boxes from the bottom up.
        var boxes = Object.FindObjectsOfType<PizzaBox>();
        Assert.Equal(Math.Max(amount, 0), shelf.BoxCount);
        Assert.Equal(shelf.BoxCount, boxes.Length);
        for (int i = 0; i < boxes.Length; i++)
        {
            WorldFixture.Near(new Vector3(-9.33f, 7.58f + 1.3f * i, 14.55f), boxes[i].MyWorldPos);
            WorldFixture.Near(new Vector3(0f, i % 2 == 1 ? 10f : 0f, 0f), boxes[i].MyWorldRotation);
            Assert.Equal(180f, LidAngle(boxes[i]), 3);
        }
    }

    [Fact]
    public void The_top_box_goes_to_the_counter_unturned_and_opens_its_lid()
    {
        using var services = new ServicesHost();
        var shelf = BoxKit.Shelf();
        shelf.Prepare(3);
        var top = Object.FindObjectsOfType<PizzaBox>()[2];

        // The first Pop takes the top box and the second the middle one. The middle box was turned
        // 10 degrees on the shelf, so the zero rotation below shows that Pop straightens it.
        shelf.Pop(false, 0.2f, true);
        shelf.Pop(false, 0.2f, true);

        Assert.Equal(1, shelf.BoxCount);
        var middle = shelf.CurrentBox!;
        Assert.NotSame(top, middle);
        WorldFixture.Near(new Vector3(0f, 7.58f, 14.55f), middle.MyWorldPos);
        WorldFixture.Near(Vector3.Zero, middle.MyWorldRotation);
        // Place and rotation were already right without a step; the lid needs its 0.2 s, which
        // 0.25 s covers.
        Steps(services.Engine, 0.25f);
        Assert.Equal(300f, LidAngle(middle), 3);
        WorldFixture.Near(new Vector3(0f, 7.58f, 14.55f), top.MyWorldPos);
    }

    [Fact]
    public void A_special_customers_box_is_fresh_and_leaves_the_shelf_alone()
    {
        using var services = new ServicesHost();
        var shelf = BoxKit.Shelf();
        shelf.Prepare(2);
        var onShelf = Object.FindObjectsOfType<PizzaBox>();

        // With true as the first argument the box does not come from the stack, so the count stays
        // at 2.
        shelf.Pop(true, 0.2f, false);

        Assert.Equal(2, shelf.BoxCount);
        Assert.DoesNotContain(shelf.CurrentBox, onShelf);
        Assert.Equal(180f, LidAngle(shelf.CurrentBox!), 3);
        WorldFixture.Near(new Vector3(0f, 7.58f, 14.55f), shelf.CurrentBox!.MyWorldPos);
        // Clearing the spawner must not switch off the special box, which shows that it is not
        // among the boxes the spawner removes.
        shelf.spawner.RemoveAll();
        Assert.True(shelf.CurrentBox.gameObject.activeSelf);
    }

    [Fact]
    public void Taking_from_an_empty_shelf_gives_no_box_and_says_so()
    {
        using var services = new ServicesHost();
        var shelf = BoxKit.Shelf();
        shelf.Prepare(0);
        shelf.Pop(false, 0.2f, true);
        // Pop on an empty shelf does not throw: it leaves no current box and logs an error.
        Assert.False(shelf.CurrentBox);
        Assert.Contains("error. no box left on the shelf", services.Engine.Errors);
    }

    [Fact]
    public void A_double_door_box_closed_at_once_stands_both_lids_upright()
    {
        using var services = new ServicesHost();
        var shelf = BoxKit.Shelf(skinId: 1);
        shelf.Prepare(1);
        var model = (ReplicaDoubleDoorPizzaBox)Object.FindObjectOfType<PizzaBox>()!.boxModel!;
        // Rotations are compared by the absolute dot product because q and -q are the same
        // rotation, and Euler angles are ambiguous at a pitch of 90 degrees. A limit of 0.99999
        // allows about half a degree.
        var upright = Quaternions.Euler(90f, 0f, 90f);
        Assert.True(MathF.Abs(Quaternion.Dot(upright, model.cover.transform.localRotation)) > 0.99999f);
        Assert.True(MathF.Abs(Quaternion.Dot(upright, model.leftCover.transform.localRotation)) > 0.99999f);
    }

    // The animated skins play their close and call back a fixed 0.12 s later, whatever duration was asked for.
    [Theory]
    [InlineData(1, 0.01f)]
    [InlineData(1, 2f)]
    [InlineData(2, 0.3f)]
    [InlineData(2, 5f)]
    public void Closing_an_animated_box_calls_back_after_0_12_s(int skinId, float duration)
    {
        using var services = new ServicesHost();
        var shelf = BoxKit.Shelf(skinId);
        shelf.Prepare(1);
        var model = Object.FindObjectOfType<PizzaBox>()!.boxModel!;
        int shut = 0;

        model.Open(duration);
        model.Shut(duration, null, () => shut++);

        // The two waits bracket the callback: none after 0.1 s, exactly one after 0.15 s. A
        // callback that followed the requested duration would fail for 0.01 s as well as for 5 s.
        Steps(services.Engine, 0.1f);
        Assert.Equal(0, shut);
        Steps(services.Engine, 0.05f);
        Assert.Equal(1, shut);
        Assert.Equal("close", model.GetComponent<Animator>()!.currentStateName);
    }

    [Fact]
    public void An_animated_box_closed_at_once_shows_the_end_of_its_close()
    {
        using var services = new ServicesHost();
        var shelf = BoxKit.Shelf(skinId: 2);
        shelf.Prepare(1);
        var model = Object.FindObjectOfType<PizzaBox>()!.boxModel!;
        // No frame is stepped, so Prepare itself must have posed the animator at 95 percent of the
        // clip. That pose leaves this skin's lid at 186 degrees, not 180.
        Assert.Equal(0.95f, model.GetComponent<Animator>()!.normalizedTime, 3);
        Assert.Equal(186f, model.cover.MyLocalRotation.Z, 1);
    }

    [Fact]
    public void A_shut_box_squashes_springs_back_and_goes_to_the_customer_with_the_pizza()
    {
        using var services = new ServicesHost();
        var shelf = BoxKit.Shelf();
        shelf.Prepare(1);
        shelf.Pop(false, 0.2f, true);
        var box = shelf.CurrentBox!;
        // Lets the 0.2 s opening finish before the box is closed again.
        Steps(services.Engine, 0.3f);
        var pizza = new GameObject("Pizza").transform;
        pizza.position = new Vector3(0.2f, 7.7f, 14.5f);
        var customer = new GameObject("Customer").transform;
        customer.position = new Vector3(3f, 0f, 20f);

        box.PutIn(pizza);
        box.ShutCorver(0.3f, customer);

        // PutIn changes the parent but keeps the world position, so the pizza does not jump.
        Assert.Same(box.transform, pizza.parent);
        WorldFixture.Near(new Vector3(0.2f, 7.7f, 14.5f), pizza.position);
        Steps(services.Engine, 0.32f);
        Assert.Equal(180f, LidAngle(box), 2);
        var squashed = BoxKit.BoxScale + new Vector3(0.25f, -0.8f, 0.25f);
        // The full squash is a passing extreme, so the test runs until the scale comes close to it
        // instead of betting on one frame.
        Assert.True(services.Engine.RunUntil(() => Vector3.Distance(squashed, box.MyScale) < 1e-3f, 0.25f));
        Assert.NotSame(customer, box.transform.parent);
        Steps(services.Engine, 0.15f);
        // The box ends 0.2 narrower in X and Z with its height restored. Only by then is it a
        // child of the customer, and it still stands at the counter although the customer is at
        // (3, 0, 20).
        WorldFixture.Near(BoxKit.BoxScale + new Vector3(-0.2f, 0f, -0.2f), box.MyScale);
        Assert.Same(customer, box.transform.parent);
        Assert.Same(box.transform, pizza.parent);
        WorldFixture.Near(new Vector3(0f, 7.58f, 14.55f), box.MyWorldPos);
    }

    [Fact]
    public void Reskinning_saves_the_skin_and_replaces_the_model_of_every_box_in_use()
    {
        using var services = new ServicesHost();
        var shelf = BoxKit.Shelf(skinId: 1);
        shelf.Prepare(3);
        shelf.Pop(false, 0.2f, true);
        // Switching the box off takes it out of the object search and out of the reskin. Its
        // reference is kept to show that it still has the old model, leaving two of the three
        // boxes to be replaced.
        shelf.CurrentBox!.gameObject.SetActive(false);
        var parked = shelf.CurrentBox;

        shelf.UpateSkin(BoxKit.TurningLid, 0);

        foreach (var box in Object.FindObjectsOfType<PizzaBox>())
        {
            Assert.IsType<ReplicaPizzaBox>(box.boxModel);
            WorldFixture.Near(BoxKit.TemplateLid, box.boxModel!.cover.MyLocalRotation);
            WorldFixture.Near(Vector3.One, box.boxModel.transform.localScale);
        }
        Assert.Equal(2, Object.FindObjectsOfType<ReplicaPizzaBox>().Length);
        Assert.IsType<ReplicaDoubleDoorPizzaBox>(parked.boxModel);
        // The skin is checked both in the live dictionary and as read back from the store, since
        // either could be updated without the other.
        Assert.Equal(0, SkinDataManager.Instance!.CurrentSkinDict![SkinGroup.Box].skinId);
        Assert.Equal(0, Kestrix.IOUtility.EncryptedPrefs.LoadEncryptedObject<SkinData>("SkinData_Box")!.skinId);
    }
}
