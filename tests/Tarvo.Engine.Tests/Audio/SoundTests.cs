/*
 * Plays a constant signal and mixes it straight into an array, so the last pair of samples shows
 * how loud each side is at that moment.
 */
namespace Tarvo.Engine.Tests;

public class SoundTests : StageTest
{
    private static readonly Sound Hum = Sound.Synthesize(0.1f, _ => 0.2f);

    [Theory]
    [InlineData(5, true)]
    [InlineData(100, false)]
    public void ASoundIsLouderOnItsOwnSideAndUnheardFromAfar(float x, bool isHeard)
    {
        // The source lies to the camera's right, so the right side must be louder.
        new SceneObject().At(0, 7, -7).Turned(x: 45).Add<Camera>();
        new SceneObject().At(x).Add(new SoundSource { Sound = Hum }).Play();

        var (left, right) = After(0.05f);
        Assert.Equal((isHeard, isHeard), (left > 0, right > left));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyALoopOutlastsItsLengthAndNeitherItsObject(bool loops)
    {
        var source = new SceneObject().Add(new SoundSource { Sound = Hum, Loops = loops, PlaysWhenEnabled = true });
        // Three times the sound's length, so a one-shot is long over.
        Stage.Run(0.3f);
        Assert.Equal((loops, loops), (source.IsPlaying, After(0.3f).Left > 0));

        source.Owner.DestroyNow();
        // This mix goes unchecked; silence is demanded of the next one.
        After(0.1f);
        Assert.Equal((0, 0), After(0.1f));
    }

    private static (float Left, float Right) After(float seconds)
    {
        // Left and right samples alternate, two floats for each moment.
        var stereo = new float[2 * (int)(seconds * Mixer.SampleRate)];
        Mixer.Mix(stereo);
        return (stereo[^2], stereo[^1]);
    }
}
