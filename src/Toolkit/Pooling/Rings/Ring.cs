/// <summary>The steps that the two kinds of ring pool share.</summary>
internal static class Ring
{
    /// <summary>Takes a slot over: its copy starts again at the position, even if it was still showing.</summary>
    public static void Restart(SceneObject copy, Vector3 position)
    {
        copy.SetActive(false);
        copy.Transform.Position = position;
        copy.SetActive(true);
    }

    /// <summary>Hides a copy after a wait; without one, after a frame.</summary>
    public static IEnumerator DeactivateAfter(WaitFor? wait, SceneObject copy)
    {
        yield return wait;
        if (copy.IsAlive())
            copy.SetActive(false);
    }
}
