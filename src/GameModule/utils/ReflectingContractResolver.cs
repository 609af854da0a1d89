using System.Reflection;
using Newtonsoft.Json.Serialization;

/// <summary>
/// Reads and writes members and makes objects through plain reflection. Newtonsoft's default emits
/// a method per member and class, each compiled at start-up: over a hundred for the settings
/// assets and the save, for files read once.
/// </summary>
public class ReflectingContractResolver : DefaultContractResolver
{
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (contract.DefaultCreator is not null) contract.DefaultCreator = () => Activator.CreateInstance(objectType, nonPublic: true)!;
        return contract;
    }
}
