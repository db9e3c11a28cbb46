using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pizza.Delivery;

/// <summary>
/// Writes the delivery records as compact JSON, members in declaration order. The customer's
/// picture is an engine object that no reader takes back, so it is written as null; reading goes
/// through the engine's record format, which leaves that member alone.
/// </summary>
public static class DeliveryJson
{
    static readonly JsonWriterOptions compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string OfPizza(PizzaData pizza) => Write(writer => WritePizza(writer, pizza));

    /// <summary>The list as a <see cref="Serialization{T}"/>: an object whose "target" holds the deliveries.</summary>
    public static string OfList(List<DeliveryData> deliveries) => Write(writer =>
    {
        writer.WriteStartObject();
        writer.WritePropertyName("target");
        WriteList(writer, deliveries);
        writer.WriteEndObject();
    });

    public static string OfSet(DeliveryDataSet set) => Write(writer =>
    {
        writer.WriteStartObject();
        writer.WriteString(nameof(DeliveryDataSet.DeliveryDatasJson), set.DeliveryDatasJson);
        writer.WritePropertyName(nameof(DeliveryDataSet.DeliveryDatas));
        WriteList(writer, set.DeliveryDatas);
        writer.WriteEndObject();
    });

    static string Write(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, compact)) write(writer);
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    static void WriteList(Utf8JsonWriter writer, List<DeliveryData> deliveries)
    {
        writer.WriteStartArray();
        foreach (var delivery in deliveries)
        {
            writer.WriteStartObject();
            writer.WriteString(nameof(DeliveryData.DeliveryStartDateTime), delivery.DeliveryStartDateTime);
            writer.WritePropertyName(nameof(DeliveryData.TargetPizzaData));
            WritePizza(writer, delivery.TargetPizzaData);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    static void WritePizza(Utf8JsonWriter writer, PizzaData pizza)
    {
        writer.WriteStartObject();
        writer.WriteString(nameof(PizzaData.DistinationHouseIdentifier), pizza.DistinationHouseIdentifier);
        writer.WriteNumber(nameof(PizzaData.OrderId), pizza.OrderId);
        writer.WriteBoolean(nameof(PizzaData.IsMaked), pizza.IsMaked);
        writer.WriteNull(nameof(PizzaData.CustomerSprite));
        writer.WriteEndObject();
    }
}
