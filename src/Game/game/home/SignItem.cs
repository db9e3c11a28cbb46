using Engine.UI;

namespace Pizza;

/// <summary>
/// One cell of the sign-in calendar: its day, its rewards (per reward a kind, 0 for coins, and an
/// amount or an item code), its marks and the toggle that selects it.
/// </summary>
public class SignItem : Behaviour
{
    public GameObject? flag_bq;
    public GameObject? flag_have;
    public Toggle? tgl_item;
    public SIGN_TYPE sign_type = SIGN_TYPE.UNCLAIMED;
    public List<int> reward_id = new();
    public List<int> reward_num = new();
    public int index;
    public Action<SignItem>? onTap;

    Action<bool>? toggled;

    public bool HasCoins => reward_id.Contains(SignViewer.CoinReward);

    /// <summary>
    /// The cell's state from the claimed days and the count of days since the first launch: claimed,
    /// today's, a past day, else a day to come (also after a clock set back past it).
    /// </summary>
    public void Init(List<int> claimed, int canSignNum, bool makeUpReady)
    {
        if (tgl_item && toggled == null)
        {
            toggled = OnToggled;
            tgl_item!.onValueChanged.AddListener(toggled);
        }
        if (claimed.Contains(index)) sign_type = SIGN_TYPE.HAVE;
        else if (index == canSignNum + 1) sign_type = SIGN_TYPE.RECEIVE;
        else if (index <= canSignNum) sign_type = SIGN_TYPE.RETROACTIVE;
        else sign_type = SIGN_TYPE.UNCLAIMED;
        Show(makeUpReady);
    }

    /// <summary>The cell is claimed: its claimed mark shows and it can no longer be selected.</summary>
    public void MarkClaimed()
    {
        sign_type = SIGN_TYPE.HAVE;
        Show(false);
        if (tgl_item) tgl_item!.SetIsOnWithoutNotify(false);
    }

    public void Select(bool on)
    {
        if (tgl_item) tgl_item!.isOn = on;
    }

    void Show(bool makeUpReady)
    {
        bool retro = sign_type == SIGN_TYPE.RETROACTIVE && makeUpReady;
        if (flag_have) flag_have!.SetActive(sign_type == SIGN_TYPE.HAVE);
        if (flag_bq) flag_bq!.SetActive(retro);
        if (tgl_item) tgl_item!.interactable = retro || sign_type == SIGN_TYPE.RECEIVE;
    }

    void OnToggled(bool on)
    {
        if (on && onTap != null) onTap(this);
    }
}
