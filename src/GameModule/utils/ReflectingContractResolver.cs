using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

/// <summary>
/// Reads and writes members and makes objects through plain reflection. Newtonsoft's default emits
/// a method per member and class, each compiled at start-up: over a hundred for the settings
/// assets and the save, for files read once.
/// </summary>
public class ReflectingContractResolver : DefaultContractResolver
{
    /// <summary>
    /// Newtonsoft asks each of its built-in converters whether it takes a type, and those for XML
    /// nodes, data sets and SQL binaries load System.Xml and System.Data to answer: 2.5 MB resident
    /// for files that hold none of them. Their places in the (process-wide) list take one that
    /// takes nothing, before any contract of ours is made.
    /// </summary>
    static ReflectingContractResolver()
    {
        var builtIn = typeof(DefaultContractResolver).GetField("BuiltInConverters", BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null) as IList<JsonConverter>;
        if (builtIn is null) return; // another version of the library: it only costs memory
        for (var i = 0; i < builtIn.Count; i++)
            if (builtIn[i] is XmlNodeConverter or DataSetConverter or DataTableConverter or BinaryConverter) builtIn[i] = NoConverter.Instance;
    }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (contract.DefaultCreator is not null) contract.DefaultCreator = () => Activator.CreateInstance(objectType, nonPublic: true)!;
        return contract;
    }

    sealed class NoConverter : JsonConverter
    {
        public static readonly NoConverter Instance = new();

        public override bool CanConvert(Type objectType) => false;
        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) => throw new NotSupportedException();
        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
    }
}
