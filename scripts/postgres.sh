# A throwaway PostgreSQL cluster for the server's tests: `postgres_start` installs PostgreSQL from the system's
# packages when it is absent and that is allowed (as root), starts a cluster in a temporary folder on a loopback
# port as an unprivileged user, and exports MORVELAN_TEST_DATABASE; `postgres_stop` stops it and removes the folder.
# Where PostgreSQL cannot be had, MORVELAN_POSTGRES_MISSING says why and the PostgreSQL rows of the tests skip.

postgres_bindir() {
  local dir
  if command -v pg_config >/dev/null 2>&1; then
    dir=$(pg_config --bindir 2>/dev/null)
    [ -x "$dir/initdb" ] && { echo "$dir"; return 0; }
  fi
  dir=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -1)
  [ -n "$dir" ] && [ -x "$dir/initdb" ] && { echo "$dir"; return 0; }
  if command -v initdb >/dev/null 2>&1; then dirname "$(command -v initdb)"; return 0; fi
  return 1
}

postgres_start() {
  local bindir
  if ! bindir=$(postgres_bindir); then
    if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
      echo "postgres: installing PostgreSQL from the system's packages"
      DEBIAN_FRONTEND=noninteractive apt-get update -qq >/dev/null && \
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq postgresql >/dev/null
    fi
    bindir=$(postgres_bindir) || {
      export MORVELAN_POSTGRES_MISSING="PostgreSQL is not installed, so the server's tests ran on SQLite only. Install it (as root: apt-get install -y postgresql) or put its initdb and pg_ctl on PATH, then run ./test again."
      return 0
    }
  fi
  postgres_dir=$(mktemp -d /tmp/morvelan-pg.XXXXXX)
  local as=()
  if [ "$(id -u)" = 0 ]; then
    id postgres >/dev/null 2>&1 || useradd --system --no-create-home postgres
    chown postgres "$postgres_dir"
    as=(runuser -u postgres --)
  fi
  postgres_run=("${as[@]}" "$bindir/pg_ctl")
  if ! "${as[@]}" "$bindir/initdb" -D "$postgres_dir/data" -A trust -U postgres >"$postgres_dir/initdb.log" 2>&1; then
    export MORVELAN_POSTGRES_MISSING="PostgreSQL's initdb failed (see $postgres_dir/initdb.log), so the server's tests ran on SQLite only."
    return 0
  fi
  local port
  for _ in 1 2 3 4 5 6 7 8; do
    port=$((20000 + RANDOM % 30000))
    if "${postgres_run[@]}" -D "$postgres_dir/data" -l "$postgres_dir/server.log" \
        -o "-p $port -k $postgres_dir -c listen_addresses=127.0.0.1 -c max_connections=300 -c fsync=off" -w start >/dev/null 2>&1; then
      export MORVELAN_TEST_DATABASE="Host=127.0.0.1;Port=$port;Username=postgres;Database=postgres"
      echo "postgres: test cluster on 127.0.0.1:$port"
      return 0
    fi
  done
  export MORVELAN_POSTGRES_MISSING="PostgreSQL would not start (see $postgres_dir/server.log), so the server's tests ran on SQLite only."
}

postgres_stop() {
  if [ -n "${postgres_dir:-}" ] && [ -d "$postgres_dir/data" ]; then
    "${postgres_run[@]}" -D "$postgres_dir/data" -m fast stop >/dev/null 2>&1 || true
    rm -rf "$postgres_dir"
  fi
}
