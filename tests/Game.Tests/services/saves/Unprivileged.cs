using System.Runtime.InteropServices;

namespace Game.Tests.Services.Saves;

/// <summary>
/// Runs a step with the file permissions of an ordinary user. Tests may run as root, for whom a
/// file without read permission reads anyway and a folder without write permission takes files:
/// then the calling thread's file-system user and group are switched to "nobody" for the step (Linux keeps
/// it per thread, and drops root's override of permissions with it), and switched back after.
/// </summary>
static class Unprivileged
{
    const uint Nobody = 65534;

    public static bool AsRoot => geteuid() == 0;

    public static void Run(Action step)
    {
        if (!AsRoot)
        {
            step();
            return;
        }
        // The group too: root's group would otherwise take the group's permissions.
        setfsgid(Nobody);
        setfsuid(Nobody);
        try
        {
            step();
        }
        finally
        {
            setfsuid(0);
            setfsgid(0);
        }
    }

    [DllImport("libc.so.6")] static extern uint geteuid();
    [DllImport("libc.so.6")] static extern int setfsuid(uint fsuid);
    [DllImport("libc.so.6")] static extern int setfsgid(uint fsgid);
}
