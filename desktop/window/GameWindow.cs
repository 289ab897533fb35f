using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellimor.Desktop;

/// <summary>The game in a window: events in, a step, a picture out, until it is asked to quit.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    /// <summary>Begins the log line that tells how long the launch took.</summary>
    public const string StartedMessage = "First frame shown after ";

    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly GlWindow m_Window;
    readonly WindowPlatform m_Platform;
    readonly FrameRenderer m_Renderer;
    readonly SdlDevices m_Devices;
    readonly SoundOutput? m_Sound;
    readonly bool m_HasVsync;
    readonly float m_Speed;
    readonly Action m_WarmUpAhead;

    GameWindow(WindowOptions options, Action warmUpAhead)
    {
        m_WarmUpAhead = warmUpAhead;
        m_Speed = options.Speed;
        m_Window = new GlWindow(1280, 720, Flags);
        SDL_SetWindowMinimumSize(m_Window.Handle, 640, 360);
        m_HasVsync = SDL_GL_SetSwapInterval(1);
        m_Platform = new WindowPlatform(m_Window, options.DataFolder);
        m_Renderer = new FrameRenderer(m_Window);
        SDL_ShowWindow(m_Window.Handle);
        Host.Start(m_Platform);
        FatalError.LogFile = Path.Join(m_Platform.DataFolder, "log.txt");
        if (options.Size is { } size)
        {
            m_Platform.SetDisplay(size.Width, size.Height, WindowMode.Windowed);
        }

        m_Devices = new SdlDevices(m_Window.Handle);
        m_Sound = SoundOutput.Open(m_Speed);
    }

    /// <summary>Opens the window, lets <paramref name="start"/> load the first scene and plays until the end.</summary>
    /// <param name="warmUp">Runs on another thread while the window opens, and ends before <paramref name="start"/> begins.</param>
    /// <param name="warmUpAhead">Runs on another thread from the first frame on, for what later scenes need.</param>
    /// <returns>The exit code of the process.</returns>
    public static int Run(Action start, Action warmUp, Action warmUpAhead, WindowOptions? options = null)
    {
        FatalError.Watch();
        try
        {
            CheckInstallation();
            var warming = Task.Run(() => WarmUp(warmUp));
            using var window = new GameWindow(options ?? WindowOptions.Default, warmUpAhead);
            warming.Wait();
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitAfterThisFrame);
            start();
            window.Loop();
            Scenes.UnloadAll();
            return 0;
        }
        catch (StartupException fault)
        {
            Console.Error.WriteLine(fault.Message);
            FatalError.ShowMessage(fault.Message);
            return 1;
        }
        catch (Exception fault)
        {
            FatalError.Report(fault);
            return 1;
        }
    }

    public void Dispose()
    {
        m_Sound?.Dispose();
        m_Devices.Dispose();
        m_Renderer.Dispose();
        m_Window.Dispose();
        SDL_Quit();
    }

    /// <summary>Being told to end, as at a log-out, closes the game as the window's own button does.</summary>
    static void QuitAfterThisFrame(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Host.Quit();
    }

    /// <summary>A fault here is met again, and reported, when the scene's load does the same work.</summary>
    static void WarmUp(Action warmUp)
    {
        try
        {
            warmUp();
        }
        catch (Exception)
        {
        }
    }

    static void CheckInstallation()
    {
        if (!Directory.Exists(Resources.Root))
        {
            throw StartupException.NoAssets();
        }

        if (!Fonts.AnyAvailable)
        {
            throw StartupException.NoFont();
        }
    }

    void Loop()
    {
        long previous = Stopwatch.GetTimestamp();
        for (bool first = true; !Host.QuitRequested; first = false)
        {
            long began = Stopwatch.GetTimestamp();
            HandleEvents();
            FrameLoop.Step((float)Stopwatch.GetElapsedTime(previous, began).TotalSeconds * m_Speed);
            m_Devices.Update();
            previous = began;

            if ((SDL_GetWindowFlags(m_Window.Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0 && m_Platform.MayDraw())
            {
                m_Renderer.DrawToWindow();
                SDL_GL_SwapWindow(m_Window.Surface);
            }

            if (first)
            {
                Log.Info($"{StartedMessage}{(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms");
                WindowIcon.Set(m_Window.Handle);
                new Thread(() => WarmUp(m_WarmUpAhead)) { Name = "Warm-up", IsBackground = true }.Start();
            }

            WaitOutFrame(began);
        }
    }

    void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Host.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Host.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    m_Platform.ReadSize();
                    break;
                default:
                    m_Devices.Handle(e);
                    break;
            }
        }
    }

    /// <summary>Some drivers promise vsync and do not wait, so the cap stays on, just loose enough not to fight a real one.</summary>
    void WaitOutFrame(long began)
    {
        var frame = TimeSpan.FromSeconds((m_HasVsync ? 0.9 : 1) / m_Platform.ScreenSize.RefreshRate);
        var left = frame - Stopwatch.GetElapsedTime(began);
        if (left > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)left.TotalNanoseconds);
        }
    }
}
