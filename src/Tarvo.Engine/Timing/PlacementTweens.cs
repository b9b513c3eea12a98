namespace Tarvo.Engine;

/// <summary>Tweens of an object's placement; the object is their target.</summary>
public static class PlacementTweens
{
    public static Tween TweenPosition(this SceneObject self, Vector3 to, float seconds) =>
        Tween.To(() => self.Position, to, seconds, value => self.Position = value).For(self);

    public static Tween TweenLocalPosition(this SceneObject self, Vector3 to, float seconds) =>
        Tween.To(() => self.LocalPosition, to, seconds, value => self.LocalPosition = value).For(self);

    /// <summary>Moves the local height alone.</summary>
    public static Tween TweenLocalY(this SceneObject self, float to, float seconds) =>
        Tween.To(() => self.LocalPosition.Y, to, seconds, y => self.LocalPosition = self.LocalPosition with { Y = y })
            .For(self);

    public static Tween TweenScale(this SceneObject self, Vector3 to, float seconds) =>
        Tween.To(() => self.LocalScale, to, seconds, value => self.LocalScale = value).For(self);

    /// <summary>Turns the shorter way to a world rotation.</summary>
    public static Tween TweenRotation(this SceneObject self, Quaternion to, float seconds) =>
        Tween.To(() => self.Rotation, to, seconds, value => self.Rotation = value).For(self);

    /// <summary>Adds the degrees about the object's own axes; they may exceed a full turn.</summary>
    public static Tween TweenSpin(this SceneObject self, Vector3 degrees, float seconds)
    {
        var start = self.LocalRotation;
        return Tween.To(0, 1, seconds, t => self.LocalRotation = start * Rotations.FromEuler(degrees * t)).For(self);
    }
}
