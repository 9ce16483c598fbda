using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace JuiceTilt.EmptyWindow;

/// <summary>
/// A window of the game's size that clears itself and nothing more: it prints "Window ready" at
/// its first present, as the game does, and closes a second later, so the start-up figure can be
/// read beside what any MonoGame window costs on the same machine.
/// </summary>
public sealed class EmptyWindow : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private TimeSpan? _firstFrame;

    public EmptyWindow()
    {
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        Window.Title = "JuiceTilt floor";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_firstFrame == null)
        {
            _firstFrame = TimeSpan.Zero;
            Console.WriteLine("Window ready");
        }
    }

    protected override void Update(GameTime gameTime)
    {
        _firstFrame += gameTime.ElapsedGameTime;
        if (_firstFrame > TimeSpan.FromSeconds(1)) Exit();
        base.Update(gameTime);
    }

    public static void Main()
    {
        using var window = new EmptyWindow();
        window.Run();
    }
}
