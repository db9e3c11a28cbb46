using App.Tests.Support;
using Pizza;

namespace App.Tests.Play;

/// <summary>Three whole pizzas played with the mouse alone in the real window, then the window closed.</summary>
public sealed class PlayWindowTests : IClassFixture<PlayRun>
{
    readonly PlayRun run;

    public PlayWindowTests(PlayRun run) => this.run = run;

    // The start button's taps during each hand-over started nothing: every pizza starts and ends once, in turn.
    [Fact]
    public void Each_pizza_starts_once_when_the_last_has_been_handed_over_and_is_reported_once()
    {
        var played = run.Played;
        var turns = Array.FindAll(played.Analytics, line => line.StartsWith("startLevel") || line.StartsWith("finishLevel") || line.StartsWith("failLevel"));
        var want = new List<string>();
        for (int pizza = 0; pizza < PlayRun.Pizzas; pizza++) want.AddRange(["startLevel " + pizza, "endLevel " + pizza]);
        Assert.Equal(want, Array.ConvertAll(turns, line => line.TrimEnd().Replace("finishLevel", "endLevel").Replace("failLevel", "endLevel")));
        Assert.DoesNotContain("was reported before", played.Result.Output);
    }

    // Each finished pizza is paid as the first day pays a one-star pizza that met no wish (the run
    // puts no topping on); a failed one, whose customer wanted a topping, is paid nothing. The very
    // first pizza asks for nothing the run leaves out, so at least it is paid.
    [Fact]
    public void The_customers_pay_for_the_finished_pizzas_and_the_coins_are_kept()
    {
        int each = HandOverPhase.PizzaPrice(BaseVisitor.BasePizzaReward, 0, 1, 0, out _);
        int finished = Array.FindAll(run.Played.Analytics, line => line.StartsWith("finishLevel")).Length;
        Assert.Contains("finishLevel 0", Array.ConvertAll(run.Played.Analytics, line => line.TrimEnd()));
        Assert.Equal(finished * each, run.Played.Coins);
    }

    // The banner comes with the second pizza's start button and stays; the bake button was tapped over it twice.
    [Fact]
    public void The_second_and_third_pizzas_are_made_with_the_banner_up()
    {
        string output = run.Played.Result.Output;
        Assert.True(output.Split("OpenAd : banner").Length - 1 >= PlayRun.Pizzas - 1, output);
    }

    [Fact]
    public void Closing_the_window_on_the_day_result_saves_and_quits_at_once()
    {
        var played = run.Played;
        Assert.True(played.Result.ExitCode == 0, $"exit code {played.Result.ExitCode}\n{played.Result.Output}\n{played.Result.Errors}");
        Assert.True(played.Closing < TimeSpan.FromSeconds(3), $"the game took {played.Closing.TotalSeconds:0.0} s to close");
        Assert.DoesNotContain("[exception]", played.Result.Output + played.Result.Errors);
        // The day's result was up when the window closed: its window and next-day button.
        var window = Content.DateClearBuilder.WindowRect;
        var next = Content.DateClearBuilder.NextRect;
        Assert.Null(ScreenPixels.Mismatch(played.LastFrame, window.position + new Vector2(20f, 400f), Content.Palette.Cream));
        Assert.Null(ScreenPixels.Mismatch(played.LastFrame, window.position + next.position + new Vector2(30f, next.height - 10f), Content.Palette.Tomato));
    }
}
