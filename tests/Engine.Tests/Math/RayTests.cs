/*
 * Checks that Ray stores a unit direction, whether it comes from the constructor or the property,
 * so that distances along it are true lengths.
 */
namespace Engine.Tests.Math;

public sealed class RayTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, 2f, 1f, 2f, 5f)]
    [InlineData(3f, 4f, 0f, 5f, 4f, 6f, 3f)]
    [InlineData(0f, -9f, 0f, 1f, 1f, 1f, 3f)]
    public void Direction_is_normalised_so_GetPoint_measures_true_distance(float dx, float dy, float dz, float distance,
        float px, float py, float pz)
    {
        // Direction (3, 4, 0) has length 5, so it becomes (0.6, 0.8, 0), and distance 5 from (1,
        // 2, 3) ends at (4, 6, 3).
        var ray = new Ray(new Vector3(1f, 2f, 3f), new Vector3(dx, dy, dz));

        Assert.Equal(1f, ray.direction.Length(), 5);
        Assert.True(Vector3.Distance(new Vector3(px, py, pz), ray.GetPoint(distance)) < 1e-5f, $"got {ray.GetPoint(distance)}");
    }

    [Fact]
    public void Assigning_a_direction_normalises_it_too()
    {
        var ray = new Ray(Vector3.Zero, Vectors.forward) { direction = new Vector3(0f, 0f, -4f) };
        Assert.Equal(Vectors.back, ray.direction);
    }
}
