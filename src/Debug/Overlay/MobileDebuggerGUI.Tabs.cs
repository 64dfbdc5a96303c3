namespace QuillonTools.MobileDebugger;

public sealed partial class MobileDebuggerGUI
{
    public void OpenAgents() => OpenTab(AgentsPanel.SceneObject);

    public void OpenLogs() => OpenTab(LogsPanel);

    public void OpenInfos()
    {
        OpenTab(Infos.SceneObject);
        Infos.Clear();
        Infos.Create("ProductName", Application.ProductName);
        Infos.Create("ProductVersion", Application.Version);
        Infos.Create("ProductID", Application.Identifier);
        Infos.Create("BuildGUID", $"{Application.BuildId:N}");
        Infos.Create("Company", Application.CompanyName);
        Infos.Create("Target Frame Rate", $"{Application.TargetFrameRate}");
        Infos.Create("Internet Reachability", $"{DeviceInfo.Reachability}");
        Infos.Create("DeviceID", DeviceInfo.UniqueId);
        Infos.Create("Platform", DeviceInfo.Platform);
        Infos.Create("KilnVersion", Engine.Version);
        Infos.Create("QUILLONBUILD", "Softlaunch");
    }

    private void OpenTab(SceneObject chosen)
    {
        SetTab(AgentsPanel.SceneObject, AgentsButtonImage);
        SetTab(LogsPanel, LogsButtonImage);
        SetTab(Infos.SceneObject, InfosButtonImage);
        SendButton.SetActive(chosen == LogsPanel);
        if (chosen == LogsPanel)
            Logs.Open();
        else
            Logs.Close();

        void SetTab(SceneObject panel, Image button)
        {
            panel.SetActive(panel == chosen);
            button.Color = panel == chosen ? Settings.FrontColor : Settings.DarkColor;
        }
    }
}
