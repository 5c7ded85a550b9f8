using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>
/// Logs what a touch hits on the GUI layer, lights the tile up and plays the blip on its object, so a click
/// in the real window can be checked against the picking maths and the sound output. Keys and typed text
/// are logged too.
/// </summary>
internal sealed class TouchProbe : Component
{
    public const string Layer = "GUI";

    public Color4 HitColor { get; set; } = new(1f, 0.85f, 0.2f, 1f);

    protected override void OnFrame()
    {
        if (Input.Pressed(InputAction.Back)) Engine.Log.Info("RenderCheck: back");
        if (Input.Pressed(InputAction.Menu)) Engine.Log.Info("RenderCheck: menu");
        if (Input.Pressed(InputAction.Confirm)) Engine.Log.Info("RenderCheck: confirm");
        while (Input.TypedAhead.TryTake(out char typed)) Engine.Log.Info("RenderCheck: typed " + typed);
        if (Input.TouchCount == 0) return;
        Touch t = Input.GetTouch(0);
        if (t.Phase == TouchPhase.Ended || t.Phase == TouchPhase.Canceled)
            Engine.Log.Info("RenderCheck: touch " + (t.Phase == TouchPhase.Ended ? "ended" : "canceled"));
        if (t.Phase != TouchPhase.Began) return;
        Camera? cam = Scene.MainCamera;
        if (cam == null) return;
        if (Physics.Raycast(cam, t.Position, Layer, out RayHit hit))
        {
            SceneObject tile = hit.Collider.SceneObject;
            MeshRenderer? mesh = tile.GetComponent<MeshRenderer>();
            if (mesh != null) mesh.Material.Color = HitColor;
            SoundSource? blip = GetComponent<SoundSource>();
            blip?.Play();
            Engine.Log.Info("RenderCheck: touch at " + (int)t.Position.X + "," + (int)t.Position.Y + " hit " + tile.Name +
                (blip != null && blip.IsPlaying ? " (blip playing)" : ""));
        }
        else
        {
            Engine.Log.Info("RenderCheck: touch at " + (int)t.Position.X + "," + (int)t.Position.Y + " hit nothing");
        }
    }
}
