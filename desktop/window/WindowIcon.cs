using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pellimor.Desktop;

/// <summary>Gives the window the game's icon, drawn from the same picture as the packages' icons.</summary>
static unsafe class WindowIcon
{
    const string Name = "Title/icon";
    const int Side = 128;

    /// <summary>Called after the first frame: the title matters more, and the picture takes a moment to draw.</summary>
    public static void Set(SDL_Window* window)
    {
        if (Resources.Load<Sprite>(Name) is not { } sprite)
        {
            Log.Warning($"The window has no icon: the picture {Name} is missing.");
            return;
        }

        var texture = sprite.ToTexture(Side);
        var pixels = new byte[texture.Width * texture.Height * 4];
        fixed (byte* start = pixels)
        {
            // The window system wants plain alpha, where the texture keeps its colours multiplied by it.
            var plain = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            texture.Snapshot.ReadPixels(plain, (nint)start, plain.RowBytes);
            var surface = SDL_CreateSurfaceFrom(
                texture.Width, texture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)start, plain.RowBytes);
            if (surface == null || !SDL_SetWindowIcon(window, surface))
            {
                Log.Warning($"The window has no icon: {SDL_GetError()}");
            }

            SDL_DestroySurface(surface);
        }
    }
}
