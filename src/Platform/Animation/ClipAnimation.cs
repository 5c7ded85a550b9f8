using System.Numerics;

namespace WordSplash.Platform;

/// <summary>
/// Plays named clips on its object and the object's descendants. Each frame step, every enabled clip
/// advances by frame time × speed and its tracks set the local placement of their targets; a clip that
/// does not loop stops at its end and leaves its last pose in place.
/// </summary>
public sealed class ClipAnimation : Component
{
    private readonly List<ClipState> states = [];

    /// <summary>The clip that <see cref="Play()"/> plays.</summary>
    public AnimationClip? DefaultClip { get; set; }

    public IReadOnlyList<ClipState> States => states;

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (this[clip.Name] == null) states.Add(new ClipState(clip));
    }

    /// <summary>The state of the clip of that name, or null.</summary>
    public ClipState? this[string name]
    {
        get
        {
            foreach (ClipState s in states)
                if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
            return null;
        }
    }

    public bool IsPlaying(string name) => this[name]?.Enabled ?? false;

    /// <summary>Plays the default clip, stopping the others.</summary>
    public bool Play() => DefaultClip != null && Play(DefaultClip.Name);

    /// <summary>Plays a clip from where its state stands, stopping every other clip; false when unknown.</summary>
    public bool Play(string name)
    {
        ClipState? state = this[name];
        if (state == null) return false;
        foreach (ClipState s in states)
            if (s != state) s.Enabled = false;
        state.Enabled = true;
        Apply(state);
        return true;
    }

    public void Rewind(string name)
    {
        ClipState? s = this[name];
        if (s != null) s.Time = 0f;
    }

    /// <summary>Stops every clip where it stands.</summary>
    public void Stop()
    {
        foreach (ClipState s in states) s.Enabled = false;
    }

    protected internal override void OnFrame()
    {
        float dt = Clock.FrameTime;
        for (int i = 0; i < states.Count; i++)
        {
            ClipState s = states[i];
            if (!s.Enabled) continue;
            s.Time += dt * s.Speed;
            float len = s.Clip.Length;
            if (s.Clip.Loop && len > 0f)
            {
                s.Time %= len;
                if (s.Time < 0f) s.Time += len;
            }
            else if (s.Time >= len && s.Speed > 0f)
            {
                s.Time = len;
                Apply(s);
                s.Enabled = false;
                continue;
            }
            Apply(s);
        }
    }

    private void Apply(ClipState s)
    {
        IReadOnlyList<ClipTrack> tracks = s.Clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            ClipTrack track = tracks[i];
            SceneObject? target = track.TargetPath.Length == 0 ? SceneObject : SceneObject.FindChild(track.TargetPath);
            if (target == null) continue;
            Vector3 v = track.Sample(s.Time);
            switch (track.Property)
            {
                case ClipProperty.Position:
                    target.LocalPosition = v;
                    break;
                case ClipProperty.Rotation:
                    const float deg = MathF.PI / 180f;
                    target.LocalRotation = Quaternion.CreateFromYawPitchRoll(v.Y * deg, v.X * deg, v.Z * deg);
                    break;
                default:
                    target.LocalScale = v;
                    break;
            }
        }
    }
}
