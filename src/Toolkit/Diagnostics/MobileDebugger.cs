using System.Reflection;

namespace QuillonTools.MobileDebugger;

/// <summary>
/// The objects that the debug overlay may inspect. They subscribe here and mark members with <see cref="Command"/>;
/// the overlay calls <see cref="Scan"/> when it opens and builds its rows from <see cref="Minions"/>.
/// </summary>
public static partial class MobileDebugger
{
    /// <summary>The subscribed objects, in the order of subscription.</summary>
    public static readonly List<SceneBehaviour> Monos = [];

    /// <summary>What the last scan found: one record for each object with a marked member.</summary>
    public static readonly List<Minion> Minions = [];

    /// <summary>The account that mails log reports. It comes from the environment, so that no build carries it.</summary>
    public static string Address { get; set; } = Environment.GetEnvironmentVariable("TILTWOOD_MAIL_ADDRESS") ?? "";

    public static string Password { get; set; } = Environment.GetEnvironmentVariable("TILTWOOD_MAIL_PASSWORD") ?? "";

    public static void Subscribe(SceneBehaviour mono)
    {
        if (!Monos.Contains(mono))
            Monos.Add(mono);
    }

    public static void UnSubscribe(SceneBehaviour mono) => Monos.Remove(mono);

    public static void Clear() => Monos.Clear();

    /// <summary>Rebuilds <see cref="Minions"/> from the objects' marked methods and marked public fields.</summary>
    public static void Scan(SceneBehaviour[] monos)
    {
        const BindingFlags visible = BindingFlags.Instance | BindingFlags.Public;

        Minions.Clear();
        foreach (var mono in monos)
        {
            foreach (var (method, command) in Marked(mono.GetType().GetMethods(visible | BindingFlags.NonPublic)))
                Method(mono, method, command);
            foreach (var (field, command) in Marked(mono.GetType().GetFields(visible)))
                Field(mono, field.Name, command);
        }
    }

    /// <summary>An object's record, made on first use.</summary>
    public static Minion GetMinion(SceneBehaviour mono)
    {
        var minion = Minions.Find(candidate => candidate.mono == mono);
        if (minion is null)
            Minions.Add(minion = new Minion(mono));
        return minion;
    }

    public static void Field(SceneBehaviour mono, string name, Command attribute) =>
        GetMinion(mono).fields.Add(new FieldReference(name, attribute));

    public static void Method(SceneBehaviour mono, MethodInfo info, Command attribute) =>
        GetMinion(mono).methods.Add(new MethodReference(info, attribute));

    // Reflection lists members in the order they were first asked for; their tokens follow the declarations.
    private static IEnumerable<(T Member, Command Command)> Marked<T>(T[] members)
        where T : MemberInfo =>
        from member in members
        let command = member.GetCustomAttributes<Command>(inherit: true).FirstOrDefault()
        where command is not null
        orderby member.MetadataToken
        select (member, command);

    /// <summary>A marked field, by name.</summary>
    public sealed record FieldReference(string field, Command attribute);

    /// <summary>A marked method.</summary>
    public sealed record MethodReference(MethodInfo info, Command attribute);

    /// <summary>The marked members of one object.</summary>
    public sealed class Minion(SceneBehaviour mono)
    {
        public readonly SceneBehaviour mono = mono;
        public readonly List<FieldReference> fields = [];
        public readonly List<MethodReference> methods = [];
    }
}
