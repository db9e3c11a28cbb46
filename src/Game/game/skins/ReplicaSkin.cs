namespace Pizza;

/// <summary>Base of every skin model: the coloured model and its grey twin, shown for a skin still locked.</summary>
public class ReplicaSkin : Behaviour
{
    public GameObject? obj;
    public GameObject? obj_hui;

    public void Gray(bool is_gray)
    {
        if (obj) obj.SetActive(!is_gray);
        if (obj_hui) obj_hui.SetActive(is_gray);
    }
}
