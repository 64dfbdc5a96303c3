namespace QuillonTools.MobileDebugger;

public sealed partial class MobileDebuggerGUI
{
    private readonly List<Minion> _minions = [];

    /// <summary>Builds the inspector anew: a folded group for each subscribed object that has marked members.</summary>
    public void Refresh()
    {
        Clear();
        Self.OffsetMin = Self.OffsetMax = Vector2.Zero;
        Self.SetAsLastSibling();
        MobileDebugger.Scan([.. MobileDebugger.Monos]);
        foreach (var record in MobileDebugger.Minions)
            AddGroup(record);
        CallRebuild();
    }

    public void Clear()
    {
        foreach (var group in _minions)
            Destroy(group.SceneObject);
        _minions.Clear();
    }

    public void Resize(float size)
    {
        Settings.Size = size;
        foreach (var (group, record) in _minions.Zip(MobileDebugger.Minions))
            group.Dress(record.mono.GetType().Name);
        Logs.Resize(Settings.HeaderFontSize * size);
    }

    public void CallRebuild() => StartRoutine(Rebuild());

    public IEnumerator Rebuild()
    {
        yield return null;
        foreach (var label in Content.GetComponentsInChildren<Label>())
            label.Font = Settings.BasicFont;
        RebuildContent();
    }

    public void RebuildContent()
    {
        Layout.RebuildNow(Self);
        Layout.RebuildNow(Content);
    }

    /// <summary>Removes a row, and its group with the last one.</summary>
    public void Destroy(Agent? a)
    {
        if (!a.IsAlive())
            return;
        a.Minion?.agents.Remove(a);
        Destroy(a.SceneObject);
        if (a.Minion is { agents: [] })
            Destroy(a.Minion);
    }

    public void Destroy(Minion? m)
    {
        if (!m.IsAlive())
            return;
        _minions.Remove(m);
        Destroy(m.SceneObject);
    }

    private void AddGroup(MobileDebugger.Minion record)
    {
        var group = Instantiate(MinionAgent, Content).GetComponent<Minion>();
        group._ui = this;
        group.Dress(record.mono.GetType().FullName);
        foreach (var method in record.methods)
            AddMethodRow(group, record.mono, method);
        foreach (var field in record.fields)
            AddFieldRow(group, record.mono, field);
        group.SceneObject.SetActive(true);
        group.Fold(true);
        _minions.Add(group);
    }

    private void AddMethodRow(Minion group, SceneBehaviour mono, MobileDebugger.MethodReference method)
    {
        var copy = Instantiate(MethodAgent, group.Self);
        if (copy.FindComponent<MethodAgent>() is not { } row)
        {
            EngineLog.Info($"Something went wrong when referencing {method}");
            Destroy(copy);
            return;
        }
        copy.SetActive(true);
        row.Minion = group;
        row.Load(method.info, mono, method.attribute);
        group.agents.Add(row);
    }

    private void AddFieldRow(Minion group, SceneBehaviour mono, MobileDebugger.FieldReference field)
    {
        if (Agent(mono, field.field, field.attribute) is not { } row)
        {
            if (ValueOf(mono, field.field) is { } value)
                EngineLog.Info($"{value.GetType().FullName} isn't supported (yet) in the Vesper inspector.");
            return;
        }
        row.Minion = group;
        row.Settings(Settings);
        // A row that kept its world placement would escape the canvas's scale.
        row.Self.SetParent(group.FieldHolder, keepWorld: false);
        group.agents.Add(row);
    }
}
