#!/usr/bin/env bash
# The yardstick of the start-up scripts: a bare `dotnet` console program that prints one line, published
# the way the game is (framework-dependent, Release) into the folder given, whose executable is printed.
# Usage: bench/scripts/bare-start.sh FOLDER
set -euo pipefail
folder=${1:?usage: bare-start.sh FOLDER}
mkdir -p "$folder"
cat > "$folder/Hello.csproj" <<'PROJECT'
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup>
    <OutputType>Exe</OutputType>
    <TargetFramework>net10.0</TargetFramework>
    <ImplicitUsings>enable</ImplicitUsings>
    <ManagePackageVersionsCentrally>false</ManagePackageVersionsCentrally>
    <ImportDirectoryBuildProps>false</ImportDirectoryBuildProps>
  </PropertyGroup>
</Project>
PROJECT
echo 'Console.WriteLine("Hello, World!");' > "$folder/Program.cs"
dotnet publish "$folder/Hello.csproj" -c Release -o "$folder/out" >/dev/null
echo "$folder/out/Hello"
