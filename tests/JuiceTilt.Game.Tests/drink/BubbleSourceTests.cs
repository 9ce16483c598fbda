/// <summary>The bubble line follows the turning juice while the bubbles on it stay where they are in the window.</summary>
public class BubbleSourceTests
{
    [Theory]
    [InlineData(new[] { 20f })]
    [InlineData(new[] { -35f, -10f, 25f })]
    [InlineData(new[] { 90f, 180f, -120f, 0f })]
    public void Rising_bubbles_keep_their_place_and_turn_in_the_window_as_the_line_follows_the_juice(float[] turns)
    {
        using var host = new GameHost(boot: false);
        // A glass canvas as the game's, off centre, with the line under an unturned drink and a
        // bubble on the line (its own size and turn) and a plain object riding beside it.
        SceneObject glass = host.Runtime.CreateUI("Glass");
        glass.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        glass.Transform.LocalPosition = new Vector3(0.3f, -0.2f, 0f);
        glass.Transform.LocalScale = new Vector3(0.01f);
        SceneObject drink = SceneObject.CreateUI("Drink", glass.Transform);
        drink.RectTransform!.Stretch();
        SceneObject liquid = SceneObject.CreateUI("Liquid", drink.Transform);
        SceneObject line = SceneObject.CreateUI("Bubbles", drink.Transform);
        line.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, 10f);
        line.AddComponent<BubbleSource>().liquid = liquid.Transform;
        SceneObject bubble = SceneObject.CreateUI("Bubble", line.Transform);
        bubble.RectTransform!.AnchoredPosition = new Vector2(120f, 340f);
        bubble.RectTransform.SizeDelta = new Vector2(60f, 60f);
        bubble.Transform.LocalRotation = Angles.FromZ(15f);
        SceneObject rider = SceneObject.Create("Rider", line.Transform);
        rider.Transform.LocalPosition = new Vector3(-200f, 50f, 0f);
        host.Run(GameHost.Frame);

        foreach (float turn in turns)
        {
            (Vector3 Place, Quaternion Turn)[] before = [(bubble.Transform.Position, bubble.Transform.Rotation), (rider.Transform.Position, rider.Transform.Rotation)];
            liquid.Transform.LocalRotation = Angles.FromZ(turn);
            host.Run(GameHost.Frame);

            Assert.Equal(liquid.Transform.LocalRotation, line.Transform.LocalRotation);
            (Vector3 Place, Quaternion Turn)[] after = [(bubble.Transform.Position, bubble.Transform.Rotation), (rider.Transform.Position, rider.Transform.Rotation)];
            for (int i = 0; i < before.Length; i++)
            {
                Assert.True(Vector3.Distance(before[i].Place, after[i].Place) < 1e-4f, $"at {turn}°: moved from {before[i].Place} to {after[i].Place}");
                Assert.True(MathF.Abs(Quaternion.Dot(before[i].Turn, after[i].Turn)) > 1f - 1e-6f, $"at {turn}°: turned from {before[i].Turn} to {after[i].Turn}");
            }
        }
    }
}
