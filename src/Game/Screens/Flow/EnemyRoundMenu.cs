using QuillonTools.Menus;

namespace Menus;

/// <summary>The banner that announces the enemies' turn.</summary>
public sealed class EnemyRoundMenu : Menu<EnemyRoundMenu>;
