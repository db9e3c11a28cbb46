using System.Globalization;
using Dravon;

namespace Pizza;

/// <summary>The day's name on the day-result screen, counted from one.</summary>
public class DateText : TextParts
{
    public const string Before = "第", After = "天";

    public override void OnActivate()
    {
        base.OnActivate();
        var stage = StageManager.Instance as ThisStageManager;
        int date = stage ? stage.CurrentDateData.currentDate : 0;
        UpdateText(Before + (date + 1).ToString(CultureInfo.InvariantCulture) + After);
    }
}
