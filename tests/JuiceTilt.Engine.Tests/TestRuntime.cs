/*
 * Boots a whole engine on a folder of its own under the system's temporary path, then registers
 * and starts a single scene, empty unless the test passes one. Tests drive time by hand through
 * Frames. Parallel running is off for the assembly, so runtimes of different tests do not overlap.
 */
using JuiceTilt.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace JuiceTilt.Engine.Tests;

/// <summary>A runtime on a temporary data folder with the log kept in memory; deletes the folder when disposed.</summary>
public sealed class TestRuntime : IDisposable
{
    public TestRuntime(Action<Scene>? firstScene = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));
        Runtime = new Runtime(new RuntimeOptions { DataDir = DataDir, ConsoleLevel = null, FileLevel = null, KeepLogInMemory = true });
        Runtime.Scenes.Register("Test", firstScene ?? (_ => { }));
        Runtime.Start("Test");
    }

    public string DataDir { get; }
    public Runtime Runtime { get; }
    public MemoryLogSink Log => Runtime.Memory;

    public void Frames(int count, float dt = 0.25f)
    {
        for (int i = 0; i < count; i++) Runtime.Frame(dt);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        // The runtime is disposed first, and an IOException here leaves the folder behind rather
        // than failing a test.
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
