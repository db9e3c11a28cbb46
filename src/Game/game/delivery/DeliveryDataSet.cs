namespace Pizza.Delivery;

/// <summary>
/// The delivery file's root: every delivery not yet arrived, waiting or under way. The list is
/// written twice, as the text of a <see cref="Serialization{T}"/> and as an array; only the text is read back.
/// </summary>
[Serializable]
public class DeliveryDataSet
{
    public string DeliveryDatasJson = "";
    public List<DeliveryData> DeliveryDatas = new();
}
