namespace Engine.RaylibBackend;

/// <summary>One submesh with its material, queued for a camera; sorted by queue, then by distance.</summary>
internal readonly record struct DrawItem(int Queue, float SortKey, MeshRenderer Renderer, Mesh Mesh, int Submesh, Material Material);
