namespace Engine;

/// <summary>The solve's copy of one body's velocities, with its inverse mass per axis, together so a contact reads each body from one place.</summary>
internal struct SolverBody
{
    public Vector3 linear, angular, inverseMass;
}
