using WordSplash.Platform;

namespace WordSplash.Desktop;

/// <summary>A renderer waiting to be drawn this frame, with what decides its turn.</summary>
internal readonly record struct DrawItem(Renderer Renderer, int Queue, float Distance, int Order);
