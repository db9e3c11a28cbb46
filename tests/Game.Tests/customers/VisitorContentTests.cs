/*
 * Checks the authored customer content: the models' looks and animation states, the model the
 * table gives for each special event, and the queue's wiring in the cooking scene. The looks are
 * compared as plain data, the states and head points on instantiated models, and the last test
 * loads the scene to see that the queue there has its pieces connected.
 */
using Content;
using Pizza;

namespace Game.Tests.Customers;

public sealed class VisitorContentTests
{
    static readonly string[] NamedStates =
    [
        CharaModel.IdleState, CharaModel.WalkState, CharaModel.WavingState, "happy_001", "happy_003",
        CharaModel.GoodState, CharaModel.SubtleState, CharaModel.DepressedState, CharaModel.DelightState,
    ];

    /// <summary>
    /// The two special models sit in fields of their own beside visitorList, so they are added
    /// here; a loop over the list alone would not name them.
    /// </summary>
    static List<Prefab> AllModels(VisitorTable table) => [.. table.visitorList, table.skinner!, table.vipper!];

    [Fact]
    public void The_visitor_table_holds_at_least_nine_customers_that_look_different()
    {
        var table = VisitorTables.Build();
        Assert.True(table.visitorList.Count >= 9);
        // A set drops repeats, so a count equal to the number of looks proves that none is
        // doubled. The shirt colours must also differ on their own, which is the stricter demand.
        var looks = new HashSet<(Color, VisitorModels.Hair, Color, VisitorModels.Hat, Color)>();
        foreach (var l in VisitorModels.Ordinary) looks.Add((l.Shirt, l.Hair, l.HairColour, l.Hat, l.HatColour));
        Assert.Equal(VisitorModels.Ordinary.Length, looks.Count);
        Assert.Equal(VisitorModels.Ordinary.Length, new HashSet<Color>(Array.ConvertAll(VisitorModels.Ordinary, l => l.Shirt)).Count);
    }

    [Fact]
    public void Every_model_plays_every_named_state_and_carries_its_head_point_and_colour()
    {
        using var world = new CustomerFixture();
        foreach (var template in AllModels(VisitorTables.Build()))
        {
            var model = Object.Instantiate(template).GetComponent<CharaModel>()!;
            Assert.All(NamedStates, state => Assert.True(model.animator!.HasState(state), $"{template.name} lacks {state}"));
            Assert.True(model.headPoint);
            Assert.NotEqual(Color.white, model.ThemaColor);
            Assert.True(model.HeadPos.Y > 12f && model.HeadPos.Y < 16f, $"{template.name}'s head at {model.HeadPos.Y}");
        }
    }

    [Fact]
    public void Special_customer_models_come_from_the_table_by_event()
    {
        var table = VisitorTables.Build();
        Assert.Same(table.vipper, table.GetHappninger(HappeningEvent.Vip));
        Assert.Same(table.skinner, table.GetHappninger(HappeningEvent.Skin));
        // No event gives one fixed entry, while a chest may come with any ordinary customer, so
        // that case is checked by membership only.
        Assert.Same(table.visitorList[4], table.GetHappninger(HappeningEvent.None));
        Assert.Contains(table.GetHappninger(HappeningEvent.Chest)!, table.visitorList);
        Assert.Equal(BaseVisitor.VisitorType.Happeninger, Object.Instantiate(VisitorTemplates.Happeninger()).GetComponent<BaseVisitor>()!.MyVisitorType);
        Assert.Equal(BaseVisitor.VisitorType.Normal, Object.Instantiate(VisitorTemplates.Customer()).GetComponent<BaseVisitor>()!.MyVisitorType);
    }

    [Fact]
    public void The_kitchen_holds_the_queue_at_the_head_of_the_line_with_its_pool_table_and_order_screen()
    {
        using var world = new CustomerFixture();
        // Scenes are registered first because the load below asks for one by name.
        SceneCatalog.Register();
        world.Host.LoadScene(CookingScene.Name);

        var queue = Object.FindObjectOfType<VisitorQueue>()!;
        Assert.Equal(CustomerHallBuilder.LeadPosition, queue.transform.position);
        Assert.True(queue.GetComponent<Dravon.Spawner>()!.template);
        Assert.NotNull(queue.visitorTable);
        Assert.True(queue.orderCanvas);
        Assert.True(queue.happeningerTemplate);
    }
}
