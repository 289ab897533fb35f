/*
 * Tells YamlDotNet which members a type has, for writing and for reading. GetProperties wraps each
 * public instance field in a ReflectionFieldDescriptor, through which the library then gets and
 * sets the field by reflection. Properties and non-public or static fields do not appear, so they
 * are neither saved nor loaded.
 */
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.TypeInspectors;

namespace Tobrel.Serialization;

public sealed partial class YamlFormat
{
    /// <summary>Lists a type's public instance fields under their own names and declared types.</summary>
    sealed class FieldTypeInspector : TypeInspectorSkeleton
    {
        /// <summary>
        /// Enum names go into the YAML unchanged, so renaming an enum member breaks the reading of
        /// older text.
        /// </summary>
        public override string GetEnumName(Type enumType, string name) => name;

        public override string GetEnumValue(object enumValue) => enumValue.ToString()!;

        /// <summary>
        /// Answers no for each type, which is why Parse below has nothing to do but throw.
        /// </summary>
        public override bool HasParseMethod(Type type) => false;

        public override object? Parse(string value, Type expectedType) => throw new NotSupportedException();

        public override IEnumerable<IPropertyDescriptor> GetProperties(Type type, object? container)
        {
            // Inherited public fields are included.
            return type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => new ReflectionFieldDescriptor(field));
        }

        sealed class ReflectionFieldDescriptor(FieldInfo member) : IPropertyDescriptor
        {
            /// <summary>
            /// The field name is the YAML key, letter for letter, so renaming a field changes the
            /// format.
            /// </summary>
            public string Name => member.Name;
            public Type Type => member.FieldType;
            public Type? TypeOverride { get; set; }
            public Type? ConverterType => null;
            public int Order { get; set; }
            public ScalarStyle ScalarStyle { get; set; } = ScalarStyle.Any;
            public bool CanWrite => true;
            public bool AllowNulls => true;
            /// <summary>
            /// A key missing from the YAML is no error; the field keeps the value its constructor
            /// gave it.
            /// </summary>
            public bool Required => false;

            public T? GetCustomAttribute<T>()
                where T : Attribute
            {
                return member.GetCustomAttributes<T>(inherit: true).FirstOrDefault();
            }

            /// <summary>
            /// Describes the value by its declared type unless TypeOverride is set, not by its
            /// runtime type. A field declared as a base class is therefore treated as that base
            /// class.
            /// </summary>
            public IObjectDescriptor Read(object target) =>
                new ObjectDescriptor(member.GetValue(target), TypeOverride ?? Type, Type, ScalarStyle);

            public void Write(object target, object? value) => member.SetValue(target, value);
        }
    }
}
