/*
 * Resets the static stage, error handler and screen size in its constructor, which xUnit runs anew
 * for each test, so nothing leaks between tests.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

/// <summary>Gives each test an empty stage.</summary>
public abstract class StageTest
{
    protected const float OneFrame = 1f / 30;

    protected StageTest()
    {
        Stage.Reset();
        Stage.ErrorHandler = null;
        Screen.Resize(1280, 720);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");
}
