global using KilnPooler;
global using QuillonTools.Core.DesignPatterns;
global using SmarterKiln;
global using SmarterKiln.Stats;
