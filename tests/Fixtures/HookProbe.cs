using WordSplash.Platform;

namespace WordSplash.Tests.Fixtures;

/// <summary>Writes every hook it gets into a shared log ("create A", "frame A" …) and runs optional actions.</summary>
internal sealed class HookProbe(List<string> log, string name) : Component
{
    /// <summary>Set by the scene after the component is added; the creation hook must already see it.</summary>
    public string Tag { get; set; } = "";

    public Action<HookProbe>? WhenCreated { get; set; }
    public Action<HookProbe>? WhenFirstFrame { get; set; }
    public Action<HookProbe>? EachFrame { get; set; }
    public Action<HookProbe>? WhenEnded { get; set; }

    protected internal override void OnCreate()
    {
        log.Add("create " + name + Tag);
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnFirstFrame()
    {
        log.Add("first " + name);
        WhenFirstFrame?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        log.Add("frame " + name);
        EachFrame?.Invoke(this);
    }

    protected internal override void OnEnd()
    {
        log.Add("end " + name);
        WhenEnded?.Invoke(this);
    }
}
