using Dravon;
using Engine.UI;

namespace Content;

/// <summary>
/// The order screen's settings corner: the gear and, folded under it, the sound and vibration
/// switches; and the sound manager with the kitchen's music.
/// </summary>
public static class SettingsBuilder
{
    public const string GearLabel = "设置";
    public const string SoundOn = "声音开", SoundOff = "声音关", VibrationOn = "振动开", VibrationOff = "振动关";
    public static readonly Rect GearRect = new(950, 1650, 100, 100);

    public static SettingIcon Build(Transform screen)
    {
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        var music = new GameObject("BGM");
        music.transform.SetParent(sound.transform, false);
        sound.bgm = music.AddComponent<AudioSource>();
        sound.bgm.clip = GameMusic.Make();
        sound.bgm.loop = true;

        var gear = UiBuild.FlatButton("SettingIcon", screen, GearRect, GearLabel, Palette.Cocoa, 36);
        var icon = gear.gameObject.AddComponent<SettingIcon>();
        gear.onClick.AddListener(icon.OnClick);
        icon.iconList.Add(Switch<SeIcon>(gear.transform, "SeIcon", SoundOn, SoundOff));
        icon.iconList.Add(Switch<VibrationIcon>(gear.transform, "VibrationIcon", VibrationOn, VibrationOff));
        return icon;
    }

    static RectTransform Switch<T>(Transform gear, string name, string on, string off) where T : SettingSwitch
    {
        var button = UiBuild.FlatButton(name, gear, new Rect(0, 0, GearRect.width, GearRect.height - 10), off, SettingSwitch.DeactiveColor, 30);
        // Folded under the gear until it is tapped; built hidden, so its showing hook waits for that.
        button.gameObject.SetActive(false);
        var parts = button.gameObject.AddComponent<T>();
        parts.face = button.GetComponent<Image>();
        parts.label = button.GetComponentInChildren<Text>(true);
        parts.onLabel = on;
        parts.offLabel = off;
        button.onClick.AddListener(parts.OnClick);
        return (RectTransform)button.transform;
    }
}
