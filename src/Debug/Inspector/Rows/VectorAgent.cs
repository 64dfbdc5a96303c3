namespace QuillonTools.MobileDebugger;

/// <summary>The row of a vector, with a text sub-row for each of its two or three components.</summary>
public sealed class VectorAgent : Agent
{
    /// <summary>At least three.</summary>
    public InputFieldAgent[] Inputs = [];

    public float X;
    public float Y;
    public float Z;

    private int _count = 2;

    public void Clear()
    {
        foreach (var input in Inputs)
            input.SceneObject.SetActive(false);
        X = Y = Z = 0;
    }

    public override void Load()
    {
        Clear();
        base.Load();
        switch (Value())
        {
            case Vector2 flat:
                Show(flat.WithZ(0), count: 2);
                break;
            case Vector3 vector:
                Show(vector, count: 3);
                break;
        }
    }

    /// <summary>Gathers the sub-rows' values into one edit.</summary>
    public void Compile()
    {
        (X, Y) = (Component(0), Component(1));
        if (Inputs[2].SceneObject.ActiveSelf)
            Z = Component(2);
        Edit(_count == 3 ? new Vector3(X, Y, Z) : (object)new Vector2(X, Y));
    }

    private float Component(int index) => (float)Inputs[index]._value!;

    private void Show(Vector3 vector, int count)
    {
        _count = count;
        for (var k = 0; k < count; k++)
        {
            var input = Inputs[k];
            input.SceneObject.SetActive(true);
            input.Input.SetSilently($"{vector[k]}");
            input._value = vector[k];
            input.Edited += Compile;
            input._linked = true;
            input.Load();
        }
        (X, Y, Z) = (vector.X, vector.Y, vector.Z);
    }
}
